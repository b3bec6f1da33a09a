/*
 * Shows one tip on a small card by copying its picture name and its text into whichever of the two
 * widgets are assigned.
 */
using Engine;
using Engine.UI;

/// <summary>A small tip card: its picture and its text.</summary>
public class LoadTipsInfo : Behaviour
{
    public RectTransform _rectTransform;
    public LoadImage tipsImage;
    public XIUIText description;

    public RectTransform RectTransform => _rectTransform;

    public void SetData(Tips data)
    {
        if (tipsImage)
            tipsImage.assetString = data.assetString;
        if (description)
            description.Text = data.description;
    }
}
