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

    public override void ContaintsIn()
    {
        if (!containtsCanvasGroup)
        {
            OnContaintsInFinished();
            Finish();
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
            .OnComplete(Finish);

    private void Finish()
    {
        if (finished)
            return;
        finished = true;
        viewModel.actOnFinished?.Invoke();
    }

    protected override void RefreshView() { }
}
