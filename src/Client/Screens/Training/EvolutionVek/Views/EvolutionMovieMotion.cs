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
public class EvolutionMovieMotion : Behaviour
{
    private const string StartTrigger = "Start";
    private const int MaxRarity = 6;

    public float openSeconds = 0.7f;
    public float flareAt = 1.5f;
    public float endSeconds = 3f;
    public float spinDegreesPerSecond = 60f;
    public RectTransform ring;
    public RectTransform rays;
    public CanvasGroup flare;
    public CanvasGroup caption;
    public EnhanceEvolutionAnimation staging;

    private Animator animator;
    private float elapsed = -1f;
    private bool changed;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        Apply(0f);
    }

    protected override void Update()
    {
        if (TakeStart())
        {
            elapsed = 0f;
            changed = false;
            ShowCard();
        }
        if (elapsed < 0f)
            return;
        elapsed += Time.deltaTime;
        Apply(elapsed);
        if (!changed && elapsed >= flareAt)
        {
            changed = true;
            staging?.InterchangeCardAnimationEvent();
        }
        if (elapsed < endSeconds)
            return;
        elapsed = -1f;
        staging?.EndAnimation();
    }

    // The staging prepares the card hidden; the clip's first key would show it as it starts to slide.
    private void ShowCard()
    {
        if (staging?.m_cardObject?.GetComponent<RendererGroup>() is not { } group)
            return;
        group.SetEnabled(true);
        group.UpdateEnabled();
    }

    private bool TakeStart()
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

    private void Apply(float time)
    {
        var open = openSeconds > 0f ? Math.Clamp(time / openSeconds, 0f, 1f) : 1f;
        if (ring)
        {
            ring.localScale = new Vector3(open, open, 1f);
            ring.localRotation = Quaternion.Euler(0f, 0f, time * spinDegreesPerSecond);
        }
        if (rays)
            rays.localScale = new Vector3(1f, open, 1f);
        if (flare)
        {
            var peak = flareAt > 0f ? 1f - Math.Abs(time - flareAt) / (flareAt * 0.5f) : 0f;
            flare.alpha = Math.Clamp(peak, 0f, 1f);
        }
        if (caption)
            caption.alpha = Math.Clamp((time - flareAt) / 0.3f, 0f, 1f);
    }
}
