using Corvel.Tessaly.Animation.UI;

/// <summary>
/// The limit-break staging without an authored clip, played on its animator's "Start": a ring of light opens under
/// the character, rays rise and the light flares, the character takes its pose, and the staging ends
/// through <see cref="LimitbreakCharacterAnimation.EndAnimation"/>, as the clip's last event would.
/// </summary>
public class LimitBreakMovieMotion : StagingMotion
{
    private const string StartTrigger = "Start";

    /// <summary>The motion the character plays as the light flares; none when empty.</summary>
    public string poseMotion = "";
    public LimitbreakCharacterAnimation staging;

    public LimitBreakMovieMotion()
        : base(openSeconds: 0.6f, flareAt: 1.2f, endSeconds: 2.6f, spinDegreesPerSecond: 90f) { }

    protected override bool TakeStart()
    {
        if (!animator || !animator.IsTriggerSet(StartTrigger))
            return false;
        animator.ResetTrigger(StartTrigger);
        return true;
    }

    protected override void OnFlare()
    {
        if (!string.IsNullOrEmpty(poseMotion))
            staging.PlayMotion(poseMotion);
    }

    protected override void OnEnd() => staging.EndAnimation();
}
