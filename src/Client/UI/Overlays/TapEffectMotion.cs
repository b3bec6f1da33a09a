using Engine;
using Engine.UI;

/// <summary>
/// A touch effect's motion, played each time its animator is started: the ring grows from a dot and fades out, then
/// the effect reports its end. Between plays it is out of sight.
/// </summary>
public class TapEffectMotion : Behaviour
{
    public float seconds = 0.35f;
    public float startScale = 0.3f;
    public float endScale = 1.2f;
    public CanvasGroup group;

    private Animator animator;
    private TapEffect effect;
    private int seenPlays;
    private float elapsed = -1f;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        effect = GetComponent<TapEffect>();
        if (group)
            group.alpha = 0f;
    }

    protected override void Update()
    {
        if (!animator)
            return;
        if (animator.playCount != seenPlays)
        {
            seenPlays = animator.playCount;
            elapsed = 0f;
        }
        if (elapsed < 0f)
            return;
        elapsed += Time.unscaledDeltaTime;
        var t = seconds > 0f ? Mathf.Clamp01(elapsed / seconds) : 1f;
        var scale = startScale + (endScale - startScale) * (1f - (1f - t) * (1f - t));
        transform.localScale = new Vector3(scale, scale, 1f);
        if (group)
            group.alpha = 1f - t;
        if (t < 1f)
            return;
        elapsed = -1f;
        if (effect)
            effect.OnEventCallback();
    }
}
