/// <summary>
/// The sleep ailment: knocked down, every hit critical, and woken by the first hit after a short guard. Its flags
/// stay while the character gets up.
/// </summary>
public class SleepEffect : KnockDownEffect, IEffectPeriodicalHandler
{
    private const float WakeGuardSeconds = 3f;

    public override ECategory Category => ECategory.Sleep;

    protected override string VisualWord => "sleep";

    public override void Enter(BufferComponent component)
    {
        StopActions();
        ShowVisuals();
        SetFlag(true);
        LieDown();
        mCombat.IsCriticalDamage = true;
        mCombat.SetSleepDamageEnd(WakeGuardSeconds);
        mBasic?.ClearDamageReaction();
    }

    public void Execute() => mCombat.UpdateSleepDamageEnd();

    public override void Exit(BufferComponent component)
    {
        HideVisual();
        GetUpUnless<ParalyzeEffect>(component);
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

    protected override void SetFlag(bool on) => mCombat.IsSleep = on;
}
