/// <summary>Revives its receiver at once, with a share of its maximum health or a fixed amount.</summary>
public class RaiseEffect : ValueEffect
{
    protected BasicCharacter mBasic;

    public override ECategory Category => ECategory.Raise;

    protected override bool LogsMigrate => false;

    public override void Init(BufferComponent component) => mBasic = component.GetComponent<BasicCharacter>();

    public override void Enter(BufferComponent component)
    {
        // A failed roll ends here, without a revival.
        if (!PassesRoll())
        {
            return;
        }
        var combat = mBasic.Combat ?? component.GetComponent<CombatComponent>();
        // The current mana is passed on unchanged; only the health is worked out here.
        mBasic.Revive(ReviveHealth(combat.MaxHealth), combat.Mana);
    }

    /// <summary>
    /// NORMAL drops the fraction, PERCENTAGE rounds up, and both stop at the maximum: 25 percent of
    /// 150 is 37.5, so 38. Another value type gives 0.
    /// </summary>
    private int ReviveHealth(int maxHealth) =>
        ValueType switch
        {
            Nemor.ValueType.NORMAL => Math.Min((int)EffectiveValue, maxHealth),
            Nemor.ValueType.PERCENTAGE => Math.Min((int)MathF.Ceiling(maxHealth * EffectiveValue / 100f), maxHealth),
            _ => 0,
        };
}
