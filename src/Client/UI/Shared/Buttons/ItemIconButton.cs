using System.Globalization;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using static IconMarks;

/// <summary>
/// The icon of one item in lists and rewards: the picture, the count held, the count chosen for sale, the position
/// of a multiple selection, a selected frame and a new mark. Redraws on the frame after its model changes.
/// </summary>
public partial class ItemIconButton : ModelBasedIconButton<Item>
{
    public CanvasGroup ItemIconButtonCanvasGroup;
    public Corvel.Tessaly.Animation.UI.CountNum TxtGetNumCountNum;
    public LoadImage LoadImageItemLoadImage;
    public RectTransform IconChooseRectTransform;
    public RectTransform FrameSelectedRectTransform;
    public RectTransform IconNewRectTransform;
    public Text TxtNumText;
    public XIUIText TxtSellNumXIUIText;
    public XIUIText TxtGetNumXIUIText;
    public LayoutElement layoutElement;
    public int selectIndex;

    public static ItemIconButton Instantiate(ItemIconButton template) => EngineObject.Instantiate(template);

    public void TxtNumTextSetter(string text) => SetText(TxtNumText, text);

    public override void SetSelectionIndex(int index = 0)
    {
        selectIndex = index;
        SetDirty();
    }

    /// <summary>Scales the icon so that its preferred size becomes the given one.</summary>
    public void AdjestScale(float width, float height)
    {
        // An icon built without a layout element has no preferred size to scale from.
        if (!layoutElement)
            return;
        var z = transform.localScale.z;
        transform.localScale = new Vector3(
            width / layoutElement.preferredWidth,
            height / layoutElement.preferredHeight,
            z
        );
    }

    protected override void RefreshView()
    {
        var model = viewModel;
        if (model is null)
        {
            Log.Error("Item icon viewModel is null.");
            return;
        }
        SetActive(TxtGetNumXIUIText, model.isUseNum);
        if (model.isUseNum)
            SetNum(TxtGetNumXIUIText, model.number);
        SetActive(TxtSellNumXIUIText, model.numSell >= 1);
        if (model.numSell >= 1)
            SetNum(TxtSellNumXIUIText, model.numSell);
        if (LoadImageItemLoadImage)
            LoadImageItemLoadImage.assetString = model.assetString;
        var chosen = selectIndex >= 1;
        SetActive(IconChooseRectTransform, chosen);
        TxtNumTextSetter(chosen ? selectIndex.ToString(CultureInfo.InvariantCulture) : "");
        SetActive(FrameSelectedRectTransform, model.isSelected);
        SetActive(IconNewRectTransform, model.isNew);
    }
}
