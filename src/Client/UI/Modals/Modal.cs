/*
 * Drives three tweens side by side for each direction: the wrapper's alpha, its scale and the
 * backdrop's colour. Awake works out the backdrop's resting colour, which the entrance ends on and
 * the exit starts from. Both methods write the start values outright before tweening, so neither
 * depends on what the last animation left.
 */
using Engine;
using Engine.UI;

/// <summary>
/// The standard entrance and exit of a dialog: the panel fades and settles from a slight zoom while the backdrop
/// dims in; the exit reverses it, quicker. Each animation reports completion when the backdrop's tween ends.
/// </summary>
public class Modal : Behaviour
{
    private const float ShowDuration = 0.26f;
    private const float HideDuration = 0.16f;
    private const float BackdropAlpha = 180f / 255f;
    private const float ZoomedScale = 1.2f;
    /// <summary>
    /// With the standard back curve this overshoots by about a tenth of the distance: the entrance
    /// from 1.2 to 1 dips to about 0.98 before settling, and the exit dips likewise before it
    /// grows.
    /// </summary>
    private const float BackOvershoot = 1.70158f;

    public CanvasGroup wrapperCanvasGroup;
    public RectTransform wrapperRectTransform;
    public Image bgImage;

    /// <summary>
    /// Taken once, before an animation writes a faded colour to the image; the asset's own alpha is
    /// replaced by 180/255, about 0.71.
    /// </summary>
    private Color bgImageColor;

    protected override void Awake()
    {
        if (!bgImage)
            return;
        bgImageColor = bgImage.color;
        bgImageColor.a = BackdropAlpha;
    }

    public void ShowModalAnimation(Action onComplete)
    {
        wrapperCanvasGroup.alpha = 0f;
        Tweens
            .Alpha(
                () => wrapperCanvasGroup.alpha,
                a => wrapperCanvasGroup.alpha = a,
                1f,
                ShowDuration,
                wrapperCanvasGroup
            )
            .SetEase(t => Easing.OutCirc(t, 1f));
        wrapperRectTransform.localScale = Vector3.one * ZoomedScale;
        Tweens
            .Scale(wrapperRectTransform, Vector3.one, ShowDuration)
            .SetEase(t => Easing.OutBack(t, 1f, BackOvershoot));
        var clear = bgImageColor;
        clear.a = 0f;
        bgImage.color = clear;
        Tweens
            .Color(() => bgImage.color, c => bgImage.color = c, bgImageColor, ShowDuration, bgImage)
            .SetEase(t => Easing.OutCirc(t, 1f))
            .OnComplete(() => onComplete?.Invoke());
    }

    public void HideModalAnimation(Action onComplete)
    {
        wrapperCanvasGroup.alpha = 1f;
        Tweens
            .Alpha(
                () => wrapperCanvasGroup.alpha,
                a => wrapperCanvasGroup.alpha = a,
                0f,
                HideDuration,
                wrapperCanvasGroup
            )
            .SetEase(t => Easing.InCirc(t, 1f));
        wrapperRectTransform.localScale = Vector3.one;
        Tweens
            .Scale(wrapperRectTransform, Vector3.one * ZoomedScale, HideDuration)
            .SetEase(t => Easing.InBack(t, 1f, BackOvershoot));
        bgImage.color = bgImageColor;
        var clear = bgImageColor;
        clear.a = 0f;
        Tweens
            .Color(() => bgImage.color, c => bgImage.color = c, clear, HideDuration, bgImage)
            .SetEase(t => Easing.InSine(t, 1f))
            .OnComplete(() =>
            {
                // The end state is complete before the caller is told, so a callback that destroys
                // or reshows the dialog finds the panel transparent and the backdrop at its
                // resting colour.
                wrapperCanvasGroup.alpha = 0f;
                bgImage.color = bgImageColor;
                onComplete?.Invoke();
            });
    }
}
