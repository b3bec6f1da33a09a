using Corvel.Effect;

/// <summary>The slowness ailment: takes its share off the character's move speed while it holds.</summary>
public class SlowEffect : AilmentEffect, IAttackOptionEffect
{
    private CombatComponent mCombat;
    private LocomotorComponent mLocomotor;
    private EffectSystem mEffect;

    public override ECategory Category => ECategory.Slow;

    protected override string VisualWord => "slow";

    public void SetAttackOptionParam(AddAttackOptionParam param)
    {
        EffectiveValue = param.SlowRate / 100f;
        ValueType = Nemor.ValueType.PERCENTAGE;
    }

    public override void Init(BufferComponent component)
    {
        mCombat = component.GetComponent<CombatComponent>();
        mLocomotor = component.GetComponent<LocomotorComponent>();
    }

    public override void Enter(BufferComponent component)
    {
        mEffect = ShowVisuals(component);
        mCombat.IsSlow = true;
        Slow(EffectiveValue);
    }

    public override void Exit(BufferComponent component)
    {
        HideVisual(ref mEffect);
        mCombat.IsSlow = false;
        Slow(-EffectiveValue);
    }

    private void Slow(float rate)
    {
        // A holder that does not walk has no speed to lower.
        if (mLocomotor != null)
        {
            mLocomotor.DebuffSpeedRate += rate;
        }
    }
}
