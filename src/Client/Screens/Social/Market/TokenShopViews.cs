using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor;
using Nemor.ViewModel;
using ZUIScripts;
using ExchangeItem = Nemor.ViewModel.TokenShop.ExchangeItem;
using Text = Engine.UI.Text;

/// <summary>
/// One exchange row: the goods' picture, name and description, the limits left, the closing time, a NEW mark and
/// the buy button with the price in the row's token, or the sold-out label.
/// </summary>
public class TokenShopExchangeItem : Behaviour
{
    public Text textName;
    public Text textDescription;
    public Text textInfo1;
    public Text textInfo2;
    public LoadImage ribbon;
    public SceneObject closeContainer;
    public Text textClose;
    public ButtonExtends btnBuy;
    public Text textPrice;
    public XIUIFrame labelFrame;
    public SceneObject iconNew;
    public IconButtonSetter iconSetter;
    public RectTransform thumbParent;
    public LoadImage packageImage;
    public SceneObject possessionContainer;
    public LoadImage possessionTokenIcon;
    public Text textPossession;
    public LoadImage buyTokenIcon;
    public SceneObject iconTemplates;
    public List<SceneObject> thumbList = [];
    public VekIconButton vekIcon;
    public GearIconButton gearIcon;
    public ItemIconButton itemIcon;
    private ExchangeItem viewModel;
    private bool initialized;

    public ExchangeItem ViewModel => viewModel;

    public bool IsInitialized => initialized;

    protected override void Awake()
    {
        if (iconTemplates)
            iconTemplates.SetActive(false);
    }

    public void Init(ExchangeItem row)
    {
        if (iconSetter && thumbParent)
        {
            vekIcon = iconSetter.SetVek(row.vek, thumbParent, Vector3.one);
            gearIcon = iconSetter.SetGear(row.gear, thumbParent, Vector3.one);
            itemIcon = iconSetter.SetItem(row.item, thumbParent, Vector3.one);
            foreach (var icon in new IconButton[] { vekIcon, gearIcon, itemIcon })
                if (icon && icon.GetComponent<Button>() is { } button)
                    button.interactable = false;
        }
        thumbList = [vekIcon?.sceneObject, gearIcon?.sceneObject, itemIcon?.sceneObject, packageImage?.sceneObject];
        SetData(row);
    }

    public void SetData(ExchangeItem row)
    {
        viewModel = row;
        if (textName)
            textName.text = row.name;
        if (textDescription)
            textDescription.text = row.description;
        if (iconNew)
            iconNew.SetActive(row.isNew);
        ShowText(textInfo1, row.info1);
        ShowText(textInfo2, row.info2);
        var possession = !string.IsNullOrEmpty(row.tokenPossessionAmount);
        if (possessionContainer)
            possessionContainer.SetActive(possession);
        if (possession)
        {
            if (textPossession)
                textPossession.text = row.tokenPossessionAmount;
            if (possessionTokenIcon)
                possessionTokenIcon.assetString = row.tokenIconAssetString;
        }
        if (closeContainer)
            closeContainer.SetActive(!string.IsNullOrEmpty(row.closeAt));
        if (textClose)
            textClose.text = row.closeAt;
        if (ribbon)
        {
            ribbon.sceneObject.SetActive(!string.IsNullOrEmpty(row.ribbonAssetString));
            if (!string.IsNullOrEmpty(row.ribbonAssetString))
                ribbon.assetString = row.ribbonAssetString;
        }
        if (btnBuy)
            btnBuy.IsEnabled = !row.isPurchased;
        if (labelFrame)
            labelFrame.Num = row.isPurchased ? 1 : 0;
        if (!row.isPurchased)
        {
            if (textPrice)
                textPrice.text = row.price;
            if (buyTokenIcon)
                buyTokenIcon.assetString = row.tokenIconAssetString;
        }
        switch (row.itemType)
        {
            case ExchangeItem.ItemType.VEK when vekIcon:
                vekIcon.viewModel = row.vek;
                vekIcon.RefreshImmediate();
                break;
            case ExchangeItem.ItemType.Gear when gearIcon:
                gearIcon.viewModel = row.gear;
                gearIcon.RefreshImmediate();
                break;
            case ExchangeItem.ItemType.Item when itemIcon:
                itemIcon.viewModel = row.item;
                itemIcon.RefreshImmediate();
                break;
            case ExchangeItem.ItemType.PackageItem when packageImage:
                packageImage.assetString = row.packageAssetString;
                break;
        }
        SetActiveThumbByIndex((int)row.itemType);
        initialized = true;
    }

    public void SetActiveThumbByIndex(int index)
    {
        for (var i = 0; i < thumbList.Count; i++)
            if (thumbList[i])
                thumbList[i].SetActive(i == index);
    }

    private static void ShowText(Text text, string value)
    {
        if (!text)
            return;
        text.sceneObject.SetActive(!string.IsNullOrEmpty(value));
        text.text = value;
    }
}

/// <summary>The virtual list of exchange rows.</summary>
public class TokenShopVirtualScrollView : DynamicVirtualScrollView<ExchangeItem, TokenShopExchangeItem> { }

/// <summary>The token market: tips, limit-break pieces and event goods in three tabs, with the tab's token held.</summary>
public class TokenShopUIView : ModelBasedUIView<TokenShop>
{
    public const string DecisionSe = "tap_btn_decision";
    public const string CancelSe = "tap_btn_cancel";

    public TabChanger tabChanger;
    public XIUIFrame mainContainer;
    public TokenShopVirtualScrollView scrollViewTip;
    public TokenShopVirtualScrollView scrollViewLimitBreak;
    public TokenShopVirtualScrollView scrollViewEvent;
    public XIUIFrame tokenIconFrame;
    public Text textTokenAmount;
    public SceneObject caution;

    protected override void Awake()
    {
        base.Awake();
        if (tabChanger && tabChanger.tabList.Count == 0)
            tabChanger.tabList.AddRange(tabChanger.sceneObject.GetComponentsInChildren<ButtonExtends>(true));
        foreach (var list in new[] { scrollViewTip, scrollViewLimitBreak, scrollViewEvent })
            if (list && list.item)
                list.item.sceneObject.SetActive(false);
    }

    public override void Initialize()
    {
        Setup(scrollViewTip, viewModel.tipItems);
        Setup(scrollViewLimitBreak, viewModel.limitBreakItems);
        Setup(scrollViewEvent, viewModel.eventShopItems);
        if (tabChanger)
            tabChanger.Selected = (int)viewModel.tabType;
        SetContaintsTouchEnable(false);
    }

    private static void Setup(TokenShopVirtualScrollView list, List<ExchangeItem> rows)
    {
        if (!list)
            return;
        list.Initialize(rows);
        list.onUpdate = (item, row) =>
        {
            if (!item.item.IsInitialized)
                item.item.Init(row);
            else
                item.item.SetData(row);
        };
    }

    public static string GetPlayerTokenAmount(string text) => string.IsNullOrEmpty(text) ? "0" : text;

    /// <summary>The tab changer's event, on every selection.</summary>
    public void OnChangeTab()
    {
        if (!tabChanger)
            return;
        var tab = (TokenShop.TabType)tabChanger.Selected;
        if (mainContainer)
            mainContainer.Num = (int)tab;
        viewModel.tabType = tab;
        switch (tab)
        {
            case TokenShop.TabType.Tip:
                ShowToken(viewModel.tipItems.Count == 0, 0, viewModel.playerTipTokenAmount);
                break;
            case TokenShop.TabType.LimitBreakItem:
                ShowToken(viewModel.limitBreakItems.Count == 0, 1, viewModel.playerLimitBreakTokenAmount);
                break;
            case TokenShop.TabType.EventShopItem:
                if (caution)
                    caution.SetActive(viewModel.eventShopItems.Count == 0);
                if (tokenIconFrame)
                    tokenIconFrame.sceneObject.SetActive(false);
                break;
            default:
                if (caution)
                    caution.SetActive(false);
                if (tokenIconFrame)
                    tokenIconFrame.sceneObject.SetActive(false);
                break;
        }
    }

    private void ShowToken(bool empty, int frame, string amount)
    {
        if (caution)
            caution.SetActive(empty);
        if (tokenIconFrame)
        {
            tokenIconFrame.sceneObject.SetActive(true);
            tokenIconFrame.Num = frame;
        }
        if (textTokenAmount)
            textTokenAmount.text = GetPlayerTokenAmount(amount);
    }

    public void RebuildScrollView()
    {
        if (textTokenAmount)
            textTokenAmount.text = viewModel.tabType switch
            {
                TokenShop.TabType.Tip => GetPlayerTokenAmount(viewModel.playerTipTokenAmount),
                TokenShop.TabType.LimitBreakItem => GetPlayerTokenAmount(viewModel.playerLimitBreakTokenAmount),
                _ => "",
            };
        if (scrollViewTip)
            scrollViewTip.Rebuild(viewModel.tipItems);
        if (scrollViewLimitBreak)
            scrollViewLimitBreak.Rebuild(viewModel.limitBreakItems);
        if (scrollViewEvent)
            scrollViewEvent.Rebuild(viewModel.eventShopItems);
    }

    public void OnClickReturn()
    {
        if (viewModel.actReturn is not { } act)
            return;
        PlaySe(CancelSe);
        SetContaintsTouchEnable(false);
        act();
    }

    public void OnClickBuyItem(ButtonExtends button)
    {
        var cell = button ? button.GetComponentInParent<TokenShopExchangeItem>() : null;
        if (!cell || cell.ViewModel is not { } row || viewModel.actBuyItem is not { } act)
            return;
        PlaySe(DecisionSe);
        SetContaintsTouchEnable(false);
        act(row);
    }

    protected override void RefreshView() { }
}
