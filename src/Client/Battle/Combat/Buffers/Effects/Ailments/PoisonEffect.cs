/*
 * Runs the shared damage step on each Execute, with its own timer and damage. The option must be
 * set before Enter, which computes the damage from its percentage.
 */
using Corvel.Effect;

/// <summary>The poison ailment: slip damage every interval.</summary>
public class PoisonEffect : DamageOverTimeEffect
{
    private CombatComponent mCombat;
    private BasicCharacter mBasic;
    private float mDamage;
    private float mTimer;
    private float mInterval;
    private EffectSystem mEffect;

    public override ECategory Category => ECategory.Poison;

    protected override string VisualWord => "poison";

    public override void SetAttackOptionParam(AddAttackOptionParam param) => mInterval = TakeOption(param);

    public override void Init(BufferComponent component)
    {
        mCombat = component.GetComponent<CombatComponent>();
        mBasic = component.GetComponent<BasicCharacter>();
    }

    public override void Enter(BufferComponent component)
    {
        mEffect = ShowVisuals(mBasic);
        mCombat.IsPoison = true;
        mTimer = 0f;
        mDamage = DamagePerTick(mCombat);
    }

    /// <summary>
    /// The timer is passed by reference because Step advances and resets it. With 100 damage and 30
    /// health left, the number shown is 29; at 1 health no tick lands, but the timer still
    /// restarts.
    /// </summary>
    public override void Execute() => Step(mCombat, mBasic, mDamage, ref mTimer, mInterval);

    public override void Exit(BufferComponent component)
    {
        HideVisual(ref mEffect);
        mCombat.IsPoison = false;
    }
}
