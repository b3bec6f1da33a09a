using Corvel.Tessaly.Animation;
using Engine;
using Engine.UI;

/// <summary>
/// The title animation: on the trigger "Start" of its animator the logo fades in while it rises into place, the title
/// call is raised part way, and the key event "In" ends it. Its timings are the template's.
/// </summary>
public class TitleLogoAnimation : Behaviour
{
    public Animator animator;
    public AnimationKeyEvent keyEvent;
    public CanvasGroup logoGroup;
    public RectTransform logo;
    public float riseDistance = 48f;
    public float fadeInSeconds = 0.9f;
    public float voiceCallSeconds = 0.6f;
    public float inSeconds = 1.1f;

    private bool started;

    protected override void Awake()
    {
        if (logoGroup)
            logoGroup.alpha = 0f;
    }

    protected override void Update()
    {
        if (started || !animator || !animator.IsTriggerSet(TitleMenuUIView.TriggerStart))
            return;
        animator.ResetTrigger(TitleMenuUIView.TriggerStart);
        started = true;
        Play();
    }

    private void Play()
    {
        if (logoGroup)
            Tweens.Alpha(() => logoGroup.alpha, a => logoGroup.alpha = a, 1f, fadeInSeconds, this);
        if (logo)
        {
            var rest = logo.anchoredPosition;
            logo.anchoredPosition = new Vector2(rest.x, rest.y - riseDistance);
            Run(fadeInSeconds, t => logo.anchoredPosition = new Vector2(rest.x, rest.y - riseDistance * (1f - t)));
        }
        Run(voiceCallSeconds, _ => { }).OnComplete(() => Raise(TitleMenuUIView.KeyEventVoiceTitleCall));
        Run(inSeconds, _ => { }).OnComplete(() => Raise(TitleMenuUIView.KeyEventIn));
    }

    // Tied to this component, so that nothing of the animation outlives the view.
    private Tween Run(float seconds, System.Action<float> step) => Tweens.Alpha(() => 0f, step, 1f, seconds, this);

    private void Raise(string name)
    {
        if (keyEvent)
            keyEvent.Send(new AnimationEvent { stringParameter = name });
    }
}
