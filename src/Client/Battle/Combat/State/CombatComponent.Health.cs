public partial class CombatComponent
{
    public void SetHealth(int value) => health = value;

    public void SetMaxHealth(int value) => max_health = value;

    /// <summary>
    /// A hit from <paramref name="attacker"/> (may be absent): lowers health, adds the effective damage (at most
    /// the health that was left) to both sides' totals.
    /// </summary>
    public void DecreaseHealth(int damage, CombatComponent attacker, bool raise_event, bool isSkill, bool isSlipDamage)
    {
        var effective = damage > health ? Math.Max(health, 0) : damage;
        DecreaseHealth(damage, isSkill, isSlipDamage);
        if (attacker != null)
        {
            attacker.TotalDamage += effective;
        }
        TotalReceiveDamage += effective;
    }

    /// <summary>The core decrease: slip damage and undead characters keep 1 health.</summary>
    public void DecreaseHealth(int damage, bool isSkill, bool isSlipDamage)
    {
        var next = health - damage;
        if (next < 1)
        {
            next = isSlipDamage || IsUndead ? 1 : 0;
        }
        health = next;
        EventDispatcher.I?.RaiseEvent(new BattleUpdateHPEvent(this, false));
    }

    /// <summary>Heals up to the maximum; a character without health is not healed. Returns the health after.</summary>
    public int IncreaseHealth(int heal, bool executeEffect)
    {
        if (health < 1)
        {
            return health;
        }
        health = Math.Min(health + heal, max_health);
        EventDispatcher.I?.RaiseEvent(new BattleUpdateHPEvent(this, true));
        return health;
    }
}
