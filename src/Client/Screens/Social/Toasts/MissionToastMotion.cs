using Engine;
using Engine.UI;

/// <summary>
/// The mission toast's transitions, played on its animator's triggers: "IN" drops the banner in and holds it,
/// "OUT" lifts it away, "WAIT" leaves it out of sight; each ending is reported to the view.
/// </summary>
public class MissionToastMotion : Behaviour
{
    public float inSeconds = 0.25f;
    public float holdSeconds = 2.5f;
    public float outSeconds = 0.25f;

    /// <summary>How far above its place the banner starts and ends, in canvas units.</summary>
    public float lift = 120f;

    public RectTransform banner;
    public CanvasGroup group;

    private Animator animator;
    private MissionToastUIView view;
    private string playing;
    private float elapsed;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        view = GetComponent<MissionToastUIView>();
    }

    protected override void Update()
    {
        TakeTrigger(ModelBasedUIView<Nemor.ViewModel.MissionToast>.TriggerWait);
        TakeTrigger(ModelBasedUIView<Nemor.ViewModel.MissionToast>.TriggerIn);
        TakeTrigger(ModelBasedUIView<Nemor.ViewModel.MissionToast>.TriggerOut);
        if (playing == null)
            return;
        elapsed += Time.deltaTime;
        switch (playing)
        {
            case ModelBasedUIView<Nemor.ViewModel.MissionToast>.TriggerIn:
                Apply(Ease(inSeconds > 0f ? elapsed / inSeconds : 1f));
                if (elapsed >= inSeconds + holdSeconds)
                    End(view.OnContaintsInFinished);
                break;
            case ModelBasedUIView<Nemor.ViewModel.MissionToast>.TriggerOut:
                Apply(1f - Ease(outSeconds > 0f ? elapsed / outSeconds : 1f));
                if (elapsed >= outSeconds)
                    End(view.OnContaintsOutFinished);
                break;
            default:
                Apply(0f);
                playing = null;
                break;
        }
    }

    private void TakeTrigger(string trigger)
    {
        if (!animator || !animator.IsTriggerSet(trigger))
            return;
        animator.ResetTrigger(trigger);
        playing = trigger;
        elapsed = 0f;
    }

    private void End(System.Action report)
    {
        playing = null;
        report();
    }

    private void Apply(float shown)
    {
        if (group)
            group.alpha = shown;
        if (banner)
            banner.anchoredPosition = new Vector2(0f, (1f - shown) * lift);
    }

    // Out of a quick start into a soft stop.
    private static float Ease(float t)
    {
        var c = Mathf.Clamp01(t);
        return 1f - (1f - c) * (1f - c) * (1f - c);
    }
}
