/// <summary>
/// An ailment that takes a share of the maximum health every interval, as slip damage: it never kills and stops
/// at 1 health. The first tick comes one interval after it begins.
/// </summary>
public abstract class DamageOverTimeEffect : AilmentEffect, IEffectPeriodicalHandler, IAttackOptionEffect
{
    private const string SlipSound = "slip_damage";
    private const float FramesPerSecond = 60f;

    protected float mDamage;
    protected float mTimer;
    protected float mInterval;

    public void SetAttackOptionParam(AddAttackOptionParam param)
    {
        EffectiveValue = param.Percentage;
        ValueType = Nemor.ValueType.PERCENTAGE;
        mInterval = param.IntervalFrame / FramesPerSecond;
    }

    public override void Enter(BufferComponent component)
    {
        base.Enter(component);
        mTimer = 0f;
        mDamage = mCombat.MaxHealth * (EffectiveValue / 100f);
    }

    public void Execute()
    {
        mTimer += mBasic.GetDeltaTime();
        if (!(mTimer > mInterval))
        {
            return;
        }
        if (mCombat.Health > 1)
        {
            Tick();
        }
        mTimer = 0f;
    }

    private void Tick()
    {
        var damage = (int)mDamage;
        BattleCalculator.DispDamage(
            new BattleCalculator.DispDamageContainer
            {
                target = mBasic,
                value = Math.Min(damage, mCombat.Health - 1),
                pos = mCombat.transform.position,
            }
        );
        mCombat.DecreaseHealth(damage, null, raise_event: true, isSkill: false, isSlipDamage: true);
        mBasic.PlaySe(SlipSound);
    }
}
