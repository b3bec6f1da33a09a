using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>One gem pack or package of the shop list: its texts, deadline, ribbon and buy button.</summary>
public class ModalHCShopItem : Behaviour
{
    private const int LabelOnSale = 0;
    private const int LabelPurchased = 1;

    public XIUIText textName;
    public XIUIText textDescription;
    public XIUIText textInfo1;
    public XIUIText textInfo2;
    public LoadImage thumb;
    public SceneObject closeAtContainer;
    public XIUIText textCloseAt;
    public XIUIGlyphText textBuyButtonLabel;
    public ZUIScripts.ButtonExtends buyButton;
    public XIUIFrame buttonLabelFrame;
    public LoadImage ltdRibbon;
    public ModalHCShop.ShopItem ViewModel;
    public bool isInitialized;

    // A template binds the buy button to this row only; the shop view sets this to hand the press on to its handler.
    public System.Action<ModalHCShopItem> onBuy;

    public bool IsInitialized => isInitialized;

    /// <summary>A gem pack: name, description and the two info lines, each hidden when empty, then the common parts.</summary>
    public void SetDataGemItem(ModalHCShop.ShopItem data)
    {
        textName.Text = data.name;
        textDescription.Text = data.description;
        ShowLine(textInfo1, data.info1);
        ShowLine(textInfo2, data.info2);
        SetDataCommonParts(data);
    }

    /// <summary>What every row shows: the deadline, the ribbon and the buy button, off once bought.</summary>
    public void SetDataCommonParts(ModalHCShop.ShopItem data)
    {
        ViewModel = data;
        IconMarks.SetPicture(thumb, data.assetString);
        var hasDeadline = !string.IsNullOrEmpty(data.closeAt);
        closeAtContainer.SetActive(hasDeadline);
        if (hasDeadline)
            textCloseAt.Text = data.closeAt;
        var hasRibbon = !string.IsNullOrEmpty(data.ribbonAssetString);
        ltdRibbon.sceneObject.SetActive(hasRibbon);
        if (hasRibbon)
            IconMarks.SetPicture(ltdRibbon, data.ribbonAssetString);
        buyButton.IsEnabled = !data.isPurchased;
        buttonLabelFrame.Num = data.isPurchased ? LabelPurchased : LabelOnSale;
        if (!data.isPurchased)
            textBuyButtonLabel.Text = data.buttonLabel;
        isInitialized = true;
    }

    public void SetDataPackageItem(ModalHCShop.ShopItem data) => SetDataCommonParts(data);

    public void OnClickBuy() => onBuy(this);

    private static void ShowLine(XIUIText text, string line)
    {
        var shown = !string.IsNullOrEmpty(line);
        text.sceneObject.SetActive(shown);
        if (shown)
            text.Text = line;
    }
}
