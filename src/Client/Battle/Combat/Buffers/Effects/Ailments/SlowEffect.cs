/// <summary>The slowness ailment: takes its share off the character's move speed while it holds.</summary>
public class SlowEffect : AilmentEffect, IAttackOptionEffect
{
    private LocomotorComponent mLocomotor;

    public override ECategory Category => ECategory.Slow;

    protected override string VisualWord => "slow";

    public void SetAttackOptionParam(AddAttackOptionParam param)
    {
        EffectiveValue = param.SlowRate / 100f;
        ValueType = Nemor.ValueType.PERCENTAGE;
    }

    public override void Init(BufferComponent component)
    {
        base.Init(component);
        mLocomotor = component.GetComponent<LocomotorComponent>();
    }

    protected override void SetFlag(bool on)
    {
        mCombat.IsSlow = on;
        if (mLocomotor != null)
        {
            mLocomotor.DebuffSpeedRate += on ? EffectiveValue : -EffectiveValue;
        }
    }
}
