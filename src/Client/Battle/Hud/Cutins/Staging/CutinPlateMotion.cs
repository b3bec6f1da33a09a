using Engine;
using Engine.UI;

/// <summary>
/// The motion of a plate, banner or flash on the cut-in canvas: it slides and fades in when shown, and out on the
/// "Out" trigger of its animator (or by itself after <see cref="lifeSeconds"/>), then hides. "Condition" and
/// "Normal" show or hide its child "Conditions", for the quest-start banner.
/// </summary>
public class CutinPlateMotion : Behaviour
{
    private const string OutTrigger = "Out";
    private const string ConditionTrigger = "Condition";
    private const string NormalTrigger = "Normal";
    private const string ConditionsChild = "Conditions";

    public float inSeconds = 0.2f;
    public float outSeconds = 0.25f;

    /// <summary>Where the plate comes from and goes to, in canvas units from its place.</summary>
    public Vector2 slideFrom = new(-120f, 0f);
    public Vector2 slideTo = new(120f, 0f);

    /// <summary>When above 0, the plate leaves by itself this long after it was shown.</summary>
    public float lifeSeconds;

    /// <summary>
    /// A copy made for one showing, such as a cut-in's name plate, that nobody shows again: once gone it is destroyed
    /// instead of hidden, so a long battle does not pile them up on the canvas.
    /// </summary>
    public bool destroyWhenGone;

    private RectTransform rect;
    private CanvasGroup group;
    private Animator animator;
    private Vector2 rest;
    private float elapsed;
    private bool leaving;

    // The place is taken when the plate wakes and the slide only moves it in Update, so a copy made from a plate
    // that was shown and hidden in the same frame still starts from the authored place.
    protected override void Awake()
    {
        rect = GetComponent<RectTransform>();
        group = GetComponent<CanvasGroup>() ?? sceneObject.AddComponent<CanvasGroup>();
        animator = GetComponent<Animator>();
        if (rect)
            rest = rect.anchoredPosition;
    }

    protected override void OnEnable()
    {
        elapsed = 0f;
        leaving = false;
        if (group)
            group.alpha = 0f;
    }

    protected override void Update()
    {
        elapsed += Time.deltaTime;
        if (animator)
        {
            if (animator.IsTriggerSet(ConditionTrigger) || animator.IsTriggerSet(NormalTrigger))
            {
                var shown = animator.IsTriggerSet(ConditionTrigger);
                transform.Find(ConditionsChild).sceneObject.SetActive(shown);
                animator.ResetTrigger(ConditionTrigger);
                animator.ResetTrigger(NormalTrigger);
            }
            if (!leaving && animator.IsTriggerSet(OutTrigger))
                Leave();
        }
        if (!leaving && lifeSeconds > 0f && elapsed >= lifeSeconds)
            Leave();
        if (!leaving)
        {
            var t = Ease(inSeconds > 0f ? elapsed / inSeconds : 1f);
            Apply(t, Vector2.Lerp(slideFrom, Vector2.zero, t));
            return;
        }
        var o = Ease(outSeconds > 0f ? elapsed / outSeconds : 1f);
        Apply(1f - o, Vector2.Lerp(Vector2.zero, slideTo, o));
        if (o < 1f)
            return;
        if (destroyWhenGone)
            Destroy(sceneObject);
        else
            sceneObject.SetActive(false);
    }

    private void Leave()
    {
        // The element cards, the effect line and the finish flash are made without an animator: nothing to reset.
        animator?.ResetTrigger(OutTrigger);
        leaving = true;
        elapsed = 0f;
    }

    private void Apply(float alpha, Vector2 offset)
    {
        if (group)
            group.alpha = alpha;
        if (rect)
            rect.anchoredPosition = rest + offset;
    }

    // Out of a quick start into a soft stop.
    private static float Ease(float t)
    {
        var c = Mathf.Clamp01(t);
        return 1f - (1f - c) * (1f - c) * (1f - c);
    }
}
