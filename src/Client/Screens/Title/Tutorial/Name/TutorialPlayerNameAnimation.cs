using Corvel.Tessaly.Animation;
using Engine;
using Engine.UI;

/// <summary>
/// The name entry's closing animation: on the trigger "Start" of its animator the lamp-light veil rises over the
/// screen, and the key event "End" follows when it is full. The trigger "Idle" leaves the screen as it is.
/// </summary>
public class TutorialPlayerNameAnimation : Behaviour
{
    public Animator animator;
    public AnimationKeyEvent keyEvent;
    public CanvasGroup veil;
    public float riseSeconds = 1.4f;

    private bool started;

    protected override void Awake()
    {
        if (veil)
            veil.alpha = 0f;
    }

    protected override void Update()
    {
        if (!animator)
            return;
        animator.ResetTrigger(TutorialPlayerNameUIView.TriggerIdle);
        if (started || !animator.IsTriggerSet(TutorialPlayerNameUIView.TriggerStart))
            return;
        animator.ResetTrigger(TutorialPlayerNameUIView.TriggerStart);
        started = true;
        if (veil)
            Tweens.Alpha(() => veil.alpha, a => veil.alpha = a, 1f, riseSeconds, this).OnComplete(RaiseEnd);
        else
            RaiseEnd();
    }

    private void RaiseEnd()
    {
        if (keyEvent)
            keyEvent.Send(new AnimationEvent { stringParameter = TutorialPlayerNameUIView.KeyEventEnd });
    }
}
