/*
 * Fills one row of the reset confirmation: ModalUseResetItemConfirmUIView activates a cell for
 * each gain item it has room for and calls SetData, which copies the item's values into the
 * widgets.
 */
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using static IconMarks;

/// <summary>One item a reset gives back: its name, picture and amount.</summary>
public class ModalUseResetGainItemCell : Behaviour
{
    public RectTransform _rectTransform;
    public XIUIText textItemName;
    public LoadImage iconImage;
    public XIUIText textItemAmount;

    public RectTransform RectTransform => _rectTransform;

    public void SetData(ModalUseResetItemConfirm.GainItem data)
    {
        SetText(textItemName, data.name);
        SetPicture(iconImage, data.assetString);
        SetText(textItemAmount, data.amount);
    }
}
