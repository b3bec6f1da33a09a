using Engine;

/// <summary>
/// The first view: its contents fade in, hold, fade out, and then it calls its model's finish callback. The timings
/// are the template's.
/// </summary>
public class SplashUIView : ModelBasedUIView<Nemor.ViewModel.Splash>
{
    public float fadeInSeconds = 0.6f;
    public float holdSeconds = 1.6f;
    public float fadeOutSeconds = 0.5f;

    private bool finished;

    /// <summary>Waits with its contents hidden and untouchable until the entry plays.</summary>
    public override void Initialize() => SetContaintsDisabled();

    public override void ContaintsIn()
    {
        if (!containtsCanvasGroup)
        {
            OnContaintsInFinished();
            ChangeState();
            return;
        }
        Tweens
            .Alpha(() => containtsCanvasGroup.alpha, a => containtsCanvasGroup.alpha = a, 1f, fadeInSeconds, this)
            .OnComplete(() =>
            {
                OnContaintsInFinished();
                FadeOut();
            });
    }

    private void FadeOut() =>
        Tweens
            .Alpha(() => containtsCanvasGroup.alpha, a => containtsCanvasGroup.alpha = a, 0f, fadeOutSeconds, this)
            .SetDelay(holdSeconds)
            .OnComplete(ChangeState);

    /// <summary>Ends the splash: the transition plays out and the finish callback runs, with touches off.</summary>
    public void ChangeState()
    {
        // A tap and the end of the sequence may both end the splash; the body is entered once.
        if (finished)
            return;
        if (transitionAnimator)
            transitionAnimator.SetTrigger(TriggerOut);
        if (viewModel.actOnFinished is null)
            return;
        finished = true;
        SetContaintsTouchEnable(false);
        viewModel.actOnFinished();
    }

    /// <summary>A tap on the splash ends it at once.</summary>
    public void OnClickTouchScreen() => ChangeState();

    protected override void RefreshView() { }
}
