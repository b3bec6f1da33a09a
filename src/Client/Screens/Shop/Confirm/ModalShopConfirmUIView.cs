using Engine;
using Engine.UI;
using Nemor.ViewModel;
using HCType = Nemor.ViewModel.ModalShopConfirm.HCShopItem.Type;

/// <summary>
/// Asks the player to confirm one purchase. The hard-currency layout shows the product's picture, its description and
/// the two legal-notice buttons; the token-shop layout shows the goods' lines and the player's holding.
/// </summary>
public class ModalShopConfirmUIView : ModelBasedUIView<ModalShopConfirm>
{
    private const int HCShopLayout = 0;
    private const int TokenShopLayout = 1;
    private const string SoldSound = "anim_popup_sold_open";

    /// <summary>The loaded template; set by the game's warm-up, cleared when the game machine exits.</summary>
    public static ModalShopConfirmUIView original { get; set; }

    /// <summary>Stamps the goods' icons; its authored templates stay hidden.</summary>
    public ZUIScripts.IconButtonSetter iconButtonSetter;
    public SceneObject iconTemplates;
    public XIUIFrame shopItemContainer;
    public Text textItemName;
    public Text textPrice;
    public SceneObject possessionContainer;
    public Text possessionAmountLabel;
    public Text textPossessionAmount;
    public LoadImage possessionIcon;
    public SceneObject lawButtonContainer;
    public Color alertColor = new(0.86f, 0.24f, 0.2f, 1f);
    public SceneObject hcShopThumbnail;
    public XIUIFrame hcShopThumbnailFrame;
    public LoadImage gemThumbnail;
    public LoadImage packageThumbnail;
    public Text textHCShopInfo;
    public Text warningMessage;
    public SceneObject tokenItemIconContainer;
    public SceneObject tokenItemInfoContainer;
    public Text infoTextTemplate;

    public static Handler<ModalShopConfirmUIView> AddView() =>
        AddView(UICanvasManager.DefaultCanvasName, original, UIViewPriority.Modal);

    public override void Initialize()
    {
        SetContaintsTouchEnable(false);
        // This game's modal carries the icon setter's templates inside itself; they are only the pattern of the
        // icons stamped and would otherwise show among the goods.
        if (iconTemplates)
            iconTemplates.SetActive(false);
        SetupMainContainer();
    }

    public void OnClickBuy() => Answer(viewModel.actBuy);

    public void OnClickReturn() => Answer(viewModel.actReturn);

    public void OnClickExchangeLaw() => Answer(viewModel.actExchangeLaw);

    public void OnClickSettlementLaw() => Answer(viewModel.actSettlementLaw);

    public void OnSuccessBuy()
    {
        if (viewModel.shopType == ModalShopConfirm.ShopType.TokenShop)
            PlaySe(SoldSound);
    }

    protected override void RefreshView() { }

    private void SetupMainContainer()
    {
        switch (viewModel.shopType)
        {
            case ModalShopConfirm.ShopType.TokenShop:
                SetupTokenShop();
                break;
            case ModalShopConfirm.ShopType.HCShop:
                SetupHCShop();
                break;
        }
        IconMarks.SetText(textItemName, viewModel.itemName);
        IconMarks.SetText(textPrice, viewModel.price);
    }

    private void SetupHCShop()
    {
        var item = viewModel.hcShopItem;
        // Only a package shows the warning. The template has it shown and its line speaks of a package's contents;
        // left as the template has it, a gem or a premium product would carry a package's warning.
        hcShopThumbnail.SetActive(true);
        switch (item.type)
        {
            case HCType.Premium:
                IconMarks.SetFrame(hcShopThumbnailFrame, (int)HCType.Premium);
                warningMessage.sceneObject.SetActive(false);
                break;
            case HCType.Package:
                IconMarks.SetFrame(hcShopThumbnailFrame, (int)HCType.Package);
                gemThumbnail.sceneObject.SetActive(false);
                packageThumbnail.sceneObject.SetActive(true);
                IconMarks.SetPicture(packageThumbnail, item.assetString);
                warningMessage.sceneObject.SetActive(true);
                break;
            default:
                IconMarks.SetFrame(hcShopThumbnailFrame, (int)HCType.Gem);
                gemThumbnail.sceneObject.SetActive(true);
                IconMarks.SetPicture(gemThumbnail, item.assetString);
                packageThumbnail.sceneObject.SetActive(false);
                warningMessage.sceneObject.SetActive(false);
                break;
        }
        IconMarks.SetText(textHCShopInfo, item.itemInfo);
        possessionContainer.SetActive(false);
        lawButtonContainer.SetActive(true);
        IconMarks.SetFrame(shopItemContainer, HCShopLayout);
    }

    // The goods' icons come from the shared icon setter, which the token-shop market brings; the lines are ours.
    private void SetupTokenShop()
    {
        foreach (var item in viewModel.tokenShopItemList)
        {
            AddIcon(item);
            AddInfoLine(item.itemInfo);
        }
        IconMarks.SetPicture(possessionIcon, viewModel.possessionAssetString);
        IconMarks.SetText(textPossessionAmount, viewModel.possessionAmount);
        if (!viewModel.isEnoughPossessionAmount && possessionAmountLabel)
            possessionAmountLabel.color = alertColor;
        possessionContainer.SetActive(true);
        lawButtonContainer.SetActive(false);
        IconMarks.SetFrame(shopItemContainer, TokenShopLayout);
    }

    // One icon per good of a kind that has one, its button without a pressed transition.
    private void AddIcon(ModalShopConfirm.TokenShopItem item)
    {
        if (!iconButtonSetter || tokenItemIconContainer.GetComponent<RectTransform>() is not { } container)
            return;
        IconButton icon = item.itemType switch
        {
            ModalShopConfirm.TokenShopItem.ItemType.ITEM => iconButtonSetter.SetItem(item.item, container, Vector3.one),
            ModalShopConfirm.TokenShopItem.ItemType.GEAR => iconButtonSetter.SetGear(item.gear, container, Vector3.one),
            ModalShopConfirm.TokenShopItem.ItemType.VEK => iconButtonSetter.SetVek(item.vek, container, Vector3.one),
            _ => null,
        };
        if (icon && icon.GetComponent<Engine.UI.Button>() is { } button)
            button.transition = Transition.None;
    }

    private void AddInfoLine(string text)
    {
        if (!infoTextTemplate || !tokenItemInfoContainer)
            return;
        var line = SceneObject.Instantiate(infoTextTemplate.sceneObject, tokenItemInfoContainer.transform);
        line.transform.localScale = Vector3.one;
        line.transform.localPosition = Vector3.zero;
        if (line.GetComponent<Text>() is { } lineText)
            lineText.text = text;
        line.SetActive(!string.IsNullOrEmpty(text));
    }

    private void Answer(System.Action answer)
    {
        if (answer is null)
            return;
        SetContaintsTouchEnable(false);
        answer();
    }
}
