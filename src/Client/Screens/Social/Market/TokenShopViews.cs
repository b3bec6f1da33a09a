using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor;
using Nemor.ViewModel;
using ZUIScripts;
using ExchangeItem = Nemor.ViewModel.TokenShop.ExchangeItem;
using Text = Engine.UI.Text;

/// <summary>
/// One exchange row: the shared goods cell with the player's holding of the row's token and the token's icon on the
/// buy button. The shared cell holds what the tip shop's cell has as well, so these two, which only this cell has,
/// follow its thumbnails and icons; kept apart, this cell would hold them between the package picture and the
/// thumbnails.
/// </summary>
public class TokenShopExchangeItem : ShopGoodsCell
{
    public SceneObject possessionContainer;
    public LoadImage possessionTokenIcon;
    public Text textPossession;
    public LoadImage buyTokenIcon;
    private ExchangeItem viewModel;

    public void Init(ExchangeItem row)
    {
        MakeIcons(row.vek, row.gear, row.item);
        SetData(row);
    }

    public void SetData(ExchangeItem row)
    {
        viewModel = row;
        var goods = new ShopGoods(
            row.name,
            row.description,
            row.isNew,
            row.info1,
            row.info2,
            row.closeAt,
            row.ribbonAssetString,
            row.isPurchased,
            row.price,
            (int)row.itemType,
            row.vek,
            row.gear,
            row.item,
            row.packageAssetString
        );
        ShowHeading(goods);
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
        ShowSale(goods);
        if (!row.isPurchased && buyTokenIcon)
            buyTokenIcon.assetString = row.tokenIconAssetString;
        ShowThumb(goods);
    }

    public ExchangeItem ViewModel => viewModel;
}

/// <summary>The virtual list of exchange rows.</summary>
public class TokenShopVirtualScrollView : DynamicVirtualScrollView<ExchangeItem, TokenShopExchangeItem> { }

/// <summary>The token market: tips, limit-break pieces and event goods in three tabs, with the tab's token held.</summary>
public class TokenShopUIView : ModelBasedUIView<TokenShop>
{
    public TabChanger tabChanger;
    public XIUIFrame mainContainer;
    public TokenShopVirtualScrollView scrollViewTip;
    public TokenShopVirtualScrollView scrollViewLimitBreak;
    public TokenShopVirtualScrollView scrollViewEvent;
    public XIUIFrame tokenIconFrame;
    public Text textTokenAmount;

    /// <summary>
    /// The header line around the token icon and amount. The event tab has no one token (each row names its own
    /// currency and holding), so the line goes with the icon: left up, it would show the last tab's amount.
    /// </summary>
    public SceneObject tokenLine;
    public SceneObject caution;

    protected override void Awake()
    {
        base.Awake();
        // This game's asset lists no tabs on its changer; its tab buttons are the changer's children, in their order.
        if (tabChanger && tabChanger.tabList.Count == 0)
            tabChanger.tabList.AddRange(tabChanger.sceneObject.GetComponentsInChildren<ButtonExtends>(true));
        // The lists' row templates are authored shown inside the lists; only the rows stamped from them are shown.
        foreach (var list in new[] { scrollViewTip, scrollViewLimitBreak, scrollViewEvent })
            if (list && list.item)
                list.item.sceneObject.SetActive(false);
    }

    public override void Initialize()
    {
        // The lists are bound before the tab is chosen: chosen first, the tab shows its list before the list is
        // bound, and its rows then draw their buy buttons with the price and the bought label over one another.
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
                HideToken();
                break;
            default:
                if (caution)
                    caution.SetActive(false);
                HideToken();
                break;
        }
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

    private void HideToken()
    {
        if (tokenIconFrame)
            tokenIconFrame.sceneObject.SetActive(false);
        if (tokenLine)
            tokenLine.SetActive(false);
    }

    private void ShowToken(bool empty, int frame, string amount)
    {
        if (caution)
            caution.SetActive(empty);
        if (tokenLine)
            tokenLine.SetActive(true);
        if (tokenIconFrame)
        {
            tokenIconFrame.sceneObject.SetActive(true);
            tokenIconFrame.Num = frame;
        }
        if (textTokenAmount)
            textTokenAmount.text = GetPlayerTokenAmount(amount);
    }

    public static string GetPlayerTokenAmount(string text) => string.IsNullOrEmpty(text) ? "0" : text;

    public void OnClickReturn()
    {
        if (viewModel.actReturn is not { } act)
            return;
        SetContaintsTouchEnable(false);
        act();
    }

    public void OnClickBuyItem(TokenShopExchangeItem cell)
    {
        if (viewModel.actBuyItem is not { } act || !cell || cell.ViewModel is not { } row)
            return;
        SetContaintsTouchEnable(false);
        act(row);
    }

    // A row's buy button names itself; its row is the one around it.
    public void OnClickBuyItem(ButtonExtends button) =>
        OnClickBuyItem(button ? button.GetComponentInParent<TokenShopExchangeItem>() : null);

    protected override void RefreshView() { }
}
