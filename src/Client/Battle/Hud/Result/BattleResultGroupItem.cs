/*
 * Animates one drop, made of a closed box (dropCanvasGroup) and the reward's icon (parent). A
 * caller sets the starting alphas with SetAlphas, brings the drop in with one of the two TweenIn
 * methods, and opens a box with TweenOpenItem, or with OpenNow to skip the motion. Each widget may
 * be absent, and its part of the motion is then left out.
 */
using Corvel.Tessaly.Animation;
using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;

/// <summary>One drop of the result: a closed box that fades in and opens onto the reward's icon.</summary>
public class BattleResultGroupItem : Behaviour
{
    public CanvasGroup parent;
    public LoadImage drop;
    public CanvasGroup dropCanvasGroup;
    public SceneObject effect;
    public bool isAppraisalItem;
    public RectTransform parentRectTransform;
    public RectTransform dropRectTransform;

    /// <summary>
    /// The transform to scale: the assigned rectangle first, then the box's canvas group, or null
    /// when neither is set.
    /// </summary>
    private Transform Box =>
        dropRectTransform ? dropRectTransform
        : dropCanvasGroup ? dropCanvasGroup.transform
        : null;

    public void SetAlphas(float icon, float box)
    {
        if (parent)
            parent.alpha = icon;
        if (dropCanvasGroup)
            dropCanvasGroup.alpha = box;
    }

    public void TweenInRareItem()
    {
        if (dropCanvasGroup)
        {
            dropCanvasGroup.alpha = 0f;
            Tweens
                .Alpha(() => dropCanvasGroup.alpha, a => dropCanvasGroup.alpha = a, 1f, 0.16f, dropCanvasGroup)
                .SetEase(t => Easing.InOutQuad(t, 1f));
        }
        var box = Box;
        if (!box)
            return;
        // The box grows from 0.2 below its own scale back to it, dips to 0.9, overshoots to 1.05 and settles at 1.
        var start = box.localScale;
        // For a box at scale 1 this starts at 0.8, and the chain below takes 0.11 + 0.05 + 0.032 +
        // 0.016 = 0.208 s. The later targets are absolute, so the box ends at 1 whatever scale it
        // began with.
        box.localScale = new Vector3(start.x - 0.2f, start.y - 0.2f, 1f);
        Tweens
            .Scale(box, new Vector3(start.x, start.y, 1f), 0.11f)
            .SetEase(t => Easing.InCubic(t, 1f))
            .OnComplete(() =>
                ScaleTo(box, 0.9f, 0.05f, t => Easing.InOutQuad(t, 1f))
                    .OnComplete(() =>
                        ScaleTo(box, 1.05f, 0.032f, t => t).OnComplete(() => ScaleTo(box, 1f, 0.016f, t => t))
                    )
            );
    }

    /// <summary>
    /// Fades in the icon alone; the box's alpha and scale are left as they are.
    /// </summary>
    public void TweenInNormalItem()
    {
        if (parent)
            Tweens
                .Alpha(() => parent.alpha, a => parent.alpha = a, 1f, 0.2f, parent)
                .SetEase(t => Easing.OutQuad(t, 1f));
    }

    public void TweenOpenItem()
    {
        var box = Box;
        if (!box)
        {
            // With nothing to scale there is no first tween to hang the opening on, so the end
            // state is set at once.
            OpenNow();
            return;
        }
        // The box shrinks for 0.048 s before anything else happens. Then the icon's 0.08 s delay
        // and 0.16 s fade end together with the box's 0.24 s fade and growth, about 0.288 s after
        // the call.
        ScaleTo(box, 0.7f, 0.048f, t => t)
            .OnComplete(() =>
            {
                if (effect)
                    effect.SetActive(true);
                if (parent)
                    Tweens
                        .Alpha(() => parent.alpha, a => parent.alpha = a, 1f, 0.16f, parent)
                        .SetDelay(0.08f)
                        .SetEase(t => Easing.OutQuad(t, 1f));
                if (dropCanvasGroup)
                    Tweens
                        .Alpha(() => dropCanvasGroup.alpha, a => dropCanvasGroup.alpha = a, 0f, 0.24f, dropCanvasGroup)
                        .SetEase(t => Easing.OutCubic(t, 1f));
                ScaleTo(box, 1.5f, 0.24f, t => Easing.OutCubic(t, 1f));
            });
    }

    /// <summary>
    /// Reaches the same alphas as TweenOpenItem, icon 1 and box 0, but leaves the box's scale
    /// alone.
    /// </summary>
    public void OpenNow()
    {
        SetAlphas(1f, 0f);
        if (effect)
            effect.SetActive(true);
    }

    /// <summary>
    /// Scales x and y alike with z held at 1, and returns the tween so that callers can chain the
    /// next step on its completion.
    /// </summary>
    private static Tween ScaleTo(Transform target, float scale, float seconds, System.Func<float, float> ease) =>
        Tweens.Scale(target, new Vector3(scale, scale, 1f), seconds).SetEase(ease);
}
