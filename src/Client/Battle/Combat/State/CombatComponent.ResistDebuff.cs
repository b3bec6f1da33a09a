using Nemor;

// How much of each attack option the character shrugs off, in percent.
public partial class CombatComponent
{
    public Dictionary<AttackOptionType, float> GetResistDebuffDict() => mResistDebuffDict;

    public void SetResistDebuffDict(AttackOptionType type, float value) => mResistDebuffDict[type] = value;

    private static Dictionary<AttackOptionType, float> NewResistDebuffDict()
    {
        var result = new Dictionary<AttackOptionType, float>();
        for (var type = AttackOptionType.Poison; type <= AttackOptionType.DrainLife; type++)
        {
            result[type] = 0f;
        }
        return result;
    }
}
