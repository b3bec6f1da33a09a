/*
 * Marks the holder's combat state as sick from Enter to Exit and shows the ailment's visual over
 * the same span; Init must run first, because both methods use the combat component it stores.
 */
using Corvel.Effect;

/// <summary>The sickness ailment: health cannot be restored while it holds.</summary>
public class SickEffect : AilmentEffect
{
    private CombatComponent mCombat;
    private EffectSystem mEffect;

    public override ECategory Category => ECategory.Sick;

    protected override string VisualWord => "sick";

    public override void Init(BufferComponent component) => mCombat = component.GetComponent<CombatComponent>();

    public override void Enter(BufferComponent component)
    {
        mEffect = ShowVisuals(component);
        mCombat.IsSick = true;
    }

    public override void Exit(BufferComponent component)
    {
        HideVisual(ref mEffect);
        mCombat.IsSick = false;
    }
}
