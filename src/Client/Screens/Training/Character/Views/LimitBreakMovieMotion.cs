using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;

/// <summary>
/// The limit-break staging without an authored clip, played on its animator's "Start": a ring of light opens under
/// the character, rays rise and the light flares, the character takes its pose, and the staging ends
/// through <see cref="LimitbreakCharacterAnimation.EndAnimation"/>, as the clip's last event would.
/// </summary>
public class LimitBreakMovieMotion : Behaviour
{
    private const string StartTrigger = "Start";

    /// <summary>The motion the character plays as the light flares; none when empty.</summary>
    public string poseMotion = "";
    public float openSeconds = 0.6f;
    public float flareAt = 1.2f;
    public float endSeconds = 2.6f;
    public float spinDegreesPerSecond = 90f;
    public RectTransform ring;
    public RectTransform rays;
    public CanvasGroup flare;
    public LimitbreakCharacterAnimation staging;

    private Animator animator;
    private float elapsed = -1f;
    private bool posed;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        Apply(0f);
    }

    protected override void Update()
    {
        if (animator && animator.IsTriggerSet(StartTrigger))
        {
            animator.ResetTrigger(StartTrigger);
            elapsed = 0f;
            posed = false;
        }
        if (elapsed < 0f)
            return;
        elapsed += Time.deltaTime;
        Apply(elapsed);
        if (!posed && elapsed >= flareAt)
        {
            posed = true;
            if (!string.IsNullOrEmpty(poseMotion))
                staging?.PlayMotion(poseMotion);
        }
        if (elapsed < endSeconds)
            return;
        elapsed = -1f;
        staging?.EndAnimation();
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
            var peak = flareAt > 0f ? 1f - Math.Abs(time - flareAt) / flareAt : 0f;
            flare.alpha = Math.Clamp(peak, 0f, 1f);
        }
    }
}
