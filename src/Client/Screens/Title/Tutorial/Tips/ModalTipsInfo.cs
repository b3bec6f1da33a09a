/*
 * Holds the parts of one carousel page, which the tips modal fills once and then fades in or out
 * as pages change.
 */
using Engine;
using Engine.UI;

/// <summary>One page of the tips modal: its picture, when it has one, and its text.</summary>
public class ModalTipsInfo : Behaviour
{
    public LoadImage tipsImage;
    public Text textDescription;
    public TweenCanvasGroupAlpha tweenIn;
    public TweenCanvasGroupAlpha tweenOut;
    public CanvasGroup canvasGroup;
    public RectTransform rectTransform;

    public int Index { get; private set; }

    public void SetData(Tips tips, int index)
    {
        var hasPicture = !string.IsNullOrEmpty(tips.assetString);
        if (tipsImage)
        {
            // Without a picture name the image object is hidden and its assetString is left alone,
            // so no empty name is requested.
            tipsImage.sceneObject.SetActive(hasPicture);
            if (hasPicture)
                tipsImage.assetString = tips.assetString;
        }
        if (textDescription)
            textDescription.text = tips.description;
        Index = index;
    }

    /// <summary>
    /// Sets the alpha at once, for a page's first state and for pages without a tween.
    /// </summary>
    public void SetAlpha(float alpha)
    {
        if (canvasGroup)
            canvasGroup.alpha = alpha;
    }
}
