/*
 * Lets a screen show or hide single widgets of the item icon directly. IconMarks.SetActive
 * switches the scene object and ignores a null widget. RefreshView sets the choose, selected, new,
 * sell-count and held-count objects again from the model and selectIndex, so on those a call holds
 * until the next redraw.
 */
using static IconMarks;

public partial class ItemIconButton
{
    public void ShowItemIconButtonCanvasGroup() => SetActive(ItemIconButtonCanvasGroup, true);

    public void HideItemIconButtonCanvasGroup() => SetActive(ItemIconButtonCanvasGroup, false);

    public void ShowTxtGetNumCountNum() => SetActive(TxtGetNumCountNum, true);

    public void HideTxtGetNumCountNum() => SetActive(TxtGetNumCountNum, false);

    public void ShowLoadImageItemLoadImage() => SetActive(LoadImageItemLoadImage, true);

    public void HideLoadImageItemLoadImage() => SetActive(LoadImageItemLoadImage, false);

    public void ShowIconChooseRectTransform() => SetActive(IconChooseRectTransform, true);

    public void HideIconChooseRectTransform() => SetActive(IconChooseRectTransform, false);

    public void ShowFrameSelectedRectTransform() => SetActive(FrameSelectedRectTransform, true);

    public void HideFrameSelectedRectTransform() => SetActive(FrameSelectedRectTransform, false);

    public void ShowIconNewRectTransform() => SetActive(IconNewRectTransform, true);

    public void HideIconNewRectTransform() => SetActive(IconNewRectTransform, false);

    /// <summary>
    /// A redraw changes this label's text but not its active state, so a hidden label stays hidden.
    /// </summary>
    public void ShowTxtNumText() => SetActive(TxtNumText, true);

    public void HideTxtNumText() => SetActive(TxtNumText, false);

    public void ShowTxtSellNumXIUIText() => SetActive(TxtSellNumXIUIText, true);

    public void HideTxtSellNumXIUIText() => SetActive(TxtSellNumXIUIText, false);

    /// <summary>
    /// The redraw follows isUseNum here, even for a count of 0.
    /// </summary>
    public void ShowTxtGetNumXIUIText() => SetActive(TxtGetNumXIUIText, true);

    public void HideTxtGetNumXIUIText() => SetActive(TxtGetNumXIUIText, false);
}
