using ValueType = Nemor.ValueType;

// The revival buffs a dying character asks for; asking consumes them.
public partial class CombatComponent
{
    /// <summary>The strongest percentage reraise as a fraction of the maximum health; 0 without one.</summary>
    public float GetBufferReraiseHealHpRate() => ConsumeReraise(ValueType.PERCENTAGE) / 100f;

    /// <summary>The strongest flat reraise; asked only when no percentage reraise revives the character.</summary>
    public float GetBufferReraiseHealHpValue() => ConsumeReraise(ValueType.NORMAL);

    private float ConsumeReraise(ValueType valueType)
    {
        if (Buffer == null)
        {
            return 0f;
        }
        var best = Buffer.GetEffectiveMax<ReraiseEffect>(valueType);
        best += best > 0f ? 0f : Buffer.GetTotalEffectiveUnique<ReraiseEffect>(valueType, Basic, null);
        if (best > 0f)
        {
            Buffer.Cancel<ReraiseEffect>();
        }
        return best;
    }
}
