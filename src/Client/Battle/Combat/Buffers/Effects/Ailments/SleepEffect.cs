using Corvel.Effect;

/// <summary>
/// The sleep ailment: knocked down, every hit critical, and woken by the first hit after a short guard. Its flags
/// stay while the character gets up.
/// </summary>
public class SleepEffect : KnockDownEffect, IEffectPeriodicalHandler
{
    private const float WakeGuardSeconds = 3f;

    private CombatComponent mCombat;
    private AnimationComponent mAnim;
    private EffectSystem mEffect;

    public override ECategory Category => ECategory.Sleep;

    protected override string VisualWord => "sleep";

    public override void Init(BufferComponent component)
    {
        mCombat = component.GetComponent<CombatComponent>();
        mAnim = component.GetComponent<AnimationComponent>();
    }

    public override void Enter(BufferComponent component)
    {
        var character = component.GetComponent<BasicCharacter>();
        StopActions(character);
        mEffect = ShowVisuals(character);
        mCombat.IsSleep = true;
        LieDown(mAnim, mCombat);
        mCombat.IsCriticalDamage = true;
        mCombat.SetSleepDamageEnd(WakeGuardSeconds);
        // Only a character has a damage reaction pending.
        character?.ClearDamageReaction();
    }

    public void Execute() => mCombat.UpdateSleepDamageEnd();

    public override void Exit(BufferComponent component)
    {
        HideVisual(ref mEffect);
        GetUpUnless<ParalyzeEffect>(component, mAnim);
        // A holder without motions gets up at once, as one whose get-up motion has no length.
        var getUp = mAnim == null ? 0f : mAnim.GetPlayingAnimeTime();
        if (getUp > 0f)
        {
            mCombat.SleepEndTimer = getUp;
            return;
        }
        // Without a get-up motion the sleep timer would never run, and the character would sleep for ever.
        mCombat.IsSleep = false;
        mCombat.IsSuperArmour = false;
        mCombat.IsCriticalDamage = false;
    }
}
