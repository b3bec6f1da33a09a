public abstract partial class BufferEffect
{
    /// <summary>How an effect's time ends it: by its duration, at once, only by reservation, or by its duration.</summary>
    public enum Type
    {
        Duration = 0,
        Temporary = 1,
        Permanent = 2,
        Periodical = 3,
    }

    /// <summary>Effects a boss's behaviour can ask about by class.</summary>
    public enum EBossUnique
    {
        DefensiveMode = 0,
        AttackUp = 1,
        DefenseUp = 2,
        MagicAttackUp = 3,
        MagicDefenseUp = 4,
        AddResistAttackCategoryBlow = 5,
        AddResistAttackCategorySlash = 6,
        AddResistAttackCategoryGun = 7,
        AddResistAttackCategoryMagic = 8,
        AddResistAttackElementEarth = 9,
        AddResistAttackElementWind = 10,
        AddResistAttackElementWater = 11,
        AddResistAttackElementFire = 12,
        AddResistAttackElementThunder = 13,
        AddResistAttackElementIce = 14,
        AddResistAttackElementLight = 15,
        AddResistAttackElementDark = 16,
    }
}
