// The revival buffs a dying character asks for: reading them consumes the reraise effects they look at.
public partial class CombatComponent
{
    /// <summary>The best ordinary percentage reraise as a share; else the first unique one to pass its roll.</summary>
    public float GetBufferReraiseHealHpRate()
    {
        if (Buffer == null)
        {
            return 0f;
        }
        var rate = Buffer.GetEffectivePercentageMaxAndCancel<ReraiseEffect>() / PercentScale;
        return rate > 0f
            ? rate
            : rate + Buffer.GetTotalEffecttivePercentageUniqueAndCancel<ReraiseEffect>() / PercentScale;
    }

    /// <summary>The same with fixed amounts; asked only when the share revives nobody.</summary>
    public float GetBufferReraiseHealHpValue()
    {
        if (Buffer == null)
        {
            return 0f;
        }
        var value = Buffer.GetEffectiveValueMaxAndCancel<ReraiseEffect>();
        return value > 0f ? value : value + Buffer.GetTotalEffecttiveValueUniqueAndCancel<ReraiseEffect>();
    }
}
