using System.Globalization;
using Corvel.Tessaly.Animation;
using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;

/// <summary>
/// The evolution staging without an authored clip, played on its animator's "Start" and rarity (Start1 to Start6):
/// a ring of lamplight opens behind the card as it slides in, rays rise, the light flares and the card takes its new
/// rarity's background (the clip's interchange event), and the staging ends through
/// <see cref="EnhanceEvolutionAnimation.EndAnimation"/>, as the clip's last event would.
/// </summary>
public class EvolutionMovieMotion : StagingMotion
{
    private const string StartTrigger = "Start";
    private const int MaxRarity = 6;

    public CanvasGroup caption;
    public EnhanceEvolutionAnimation staging;

    public EvolutionMovieMotion()
        : base(openSeconds: 0.7f, flareAt: 1.5f, endSeconds: 3f, spinDegreesPerSecond: 60f) { }

    protected override float flareSpread => flareAt * 0.5f;

    protected override bool TakeStart()
    {
        if (!animator)
            return false;
        for (var rarity = 1; rarity <= MaxRarity; rarity++)
        {
            var trigger = StartTrigger + rarity.ToString(CultureInfo.InvariantCulture);
            if (!animator.IsTriggerSet(trigger))
                continue;
            animator.ResetTrigger(trigger);
            return true;
        }
        return false;
    }

    // The staging prepares the card hidden; the clip's first key would show it as it starts to slide.
    protected override void OnStart()
    {
        // After a failed card load the staging runs on without a card: there is none to show.
        if (staging.m_cardObject?.GetComponent<RendererGroup>() is not { } group)
            return;
        group.SetEnabled(true);
        group.UpdateEnabled();
    }

    protected override void OnFlare() => staging.InterchangeCardAnimationEvent();

    protected override void OnEnd() => staging.EndAnimation();

    protected override void Apply(float time)
    {
        base.Apply(time);
        if (caption)
            caption.alpha = Math.Clamp((time - flareAt) / 0.3f, 0f, 1f);
    }
}
