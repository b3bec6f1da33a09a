/*
 * Runs the damage plate's slide as a chain in which each move starts the next on completion: in,
 * drift, out, then Reset. Fades run beside the first and last moves when there is a canvas group.
 * StartTween can be called during a running slide because it cancels the ids held in tweenIds
 * before adding new ones. The points it moves between are worked out by init, so init has to run
 * earlier.
 */
using Engine;

// The slide of the damage plate: in from the left with a fade, a short rest drifting right, then out.
public partial class BattleCockpitDamageDetail
{
    private const float SlideInSeconds = 0.24f;
    private const float SlideOutSeconds = 0.16f;
    private readonly System.Collections.Generic.List<int> tweenIds = [];

    public void StartTween()
    {
        rectTransform.anchoredPosition = tweenStartPosition;
        if (canvasGroup)
            canvasGroup.alpha = 0f;
        CancelTweens();
        if (canvasGroup)
        {
            Keep(
                Tweens.Value(0f, 1f, SlideInSeconds, a => canvasGroup.alpha = a).SetEase(t => Easing.InOutCubic(t, 1f))
            );
        }
        // MoveTo reads its starting point when it is called, so the drift is built inside the
        // callback; built up front, it would start from tweenStartPosition.
        Keep(
            MoveTo(tweenSlideInPosition, SlideInSeconds, t => Easing.InOutCubic(t, 1f))
                .OnComplete(() => Keep(MoveTo(tweenSlideWaitingPosition, waitTime, t => t).OnComplete(SlideOut)))
        );
    }

    private void SlideOut()
    {
        if (canvasGroup)
            Keep(
                Tweens
                    .Value(canvasGroup.alpha, 0f, SlideOutSeconds, a => canvasGroup.alpha = a)
                    .SetEase(t => Easing.OutQuad(t, 1f))
            );
        Keep(
            MoveTo(tweenEndPosition, SlideOutSeconds, t => Easing.OutExpo(t, 1f))
                .OnComplete(() =>
                {
                    Reset();
                    rectTransform.anchoredPosition = basePosition;
                })
        );
    }

    private Tween MoveTo(Vector2 to, float seconds, System.Func<float, float> ease)
    {
        var from = rectTransform.anchoredPosition;
        return Tweens
            .Value(0f, 1f, seconds, t => rectTransform.anchoredPosition = Vector2.LerpUnclamped(from, to, t))
            .SetEase(ease);
    }

    /// <summary>
    /// Records the id so that CancelTweens can stop the tween later, and returns the tween for
    /// chaining.
    /// </summary>
    private Tween Keep(Tween tween)
    {
        tweenIds.Add(tween.id);
        return tween;
    }

    private void CancelTweens()
    {
        foreach (var id in tweenIds)
            Tweens.Cancel(id);
        tweenIds.Clear();
    }
}
