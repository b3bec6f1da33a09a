/*
 * Takes health at a fixed interval while the burn is held. SetAttackOptionParam gives the
 * percentage and interval, Init the components, and Enter works out the damage from them, so all
 * three come before Execute.
 */
using Corvel.Effect;

/// <summary>The burn ailment: slip damage every interval; each evasion burns off an eighth of it.</summary>
public class FlamesEffect : DamageOverTimeEffect
{
    private CombatComponent mCombat;
    private BasicCharacter mBasic;
    private EffectSystem mEffect;
    private float mDamage;
    private float mTimer;
    private float mInterval;
    private float mMaxTime;

    public override ECategory Category => ECategory.Flames;

    /// <summary>The duration the burn entered with.</summary>
    public float MaxTime => mMaxTime;

    protected override string VisualWord => "burn";

    /// <summary>
    /// Frames become seconds at 60 to the second: an IntervalFrame of 180 gives 3.
    /// </summary>
    public override void SetAttackOptionParam(AddAttackOptionParam param) => mInterval = TakeOption(param);

    public override void Init(BufferComponent component)
    {
        mCombat = component.GetComponent<CombatComponent>();
        mBasic = component.GetComponent<BasicCharacter>();
    }

    public override void Enter(BufferComponent component)
    {
        mEffect = ShowVisuals(mBasic);
        mCombat.IsFlames = true;
        mTimer = 0f;
        // Fixed for the whole burn: 1000 maximum health at 5 percent gives 50 a tick, even if the
        // maximum changes later.
        mDamage = DamagePerTick(mCombat);
        mMaxTime = Duration;
    }

    public override void Execute() => Step(mCombat, mBasic, mDamage, ref mTimer, mInterval);

    public override void Exit(BufferComponent component)
    {
        HideVisual(ref mEffect);
        mCombat.IsFlames = false;
    }
}
