using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// The shop's product list over its backdrop: the balance, the three tabs (gem packs, packages, premium passes) with
/// their lists, and the history, inquiry and legal buttons. Each button hands one action of the model on.
/// </summary>
public class ModalHCShopUIView : ModelBasedUIView<ModalHCShop>
{
    /// <summary>The loaded template; set by the game's warm-up.</summary>
    public static ModalHCShopUIView original { get; set; }

    public Shop gemShop;
    public Shop packageShop;
    public ModalHCShopPremiumShopView premiumPassShopView;
    public ZUIScripts.TabChanger tabChanger;
    public XIUIFrame tabContentsFrame;
    public XIUIText textGemAmount;
    public SceneObject caution;

    /// <summary>The list of one tab of store products.</summary>
    public struct Shop
    {
        public HCShopVirtualScrollView scrollView;
        public List<ModalHCShopItem> itemList;
    }

    public static Handler<ModalHCShopUIView> AddView(string canvasName, UIViewPriority priority) =>
        AddView(canvasName, original, priority);

    // Templates reach no further than a field of a component, so the two lists come from the tab frames (whose index
    // is the tab's) and the tab buttons from the changer's children, in order.
    protected override void Awake()
    {
        base.Awake();
        gemShop.scrollView ??= FrameList(ModalHCShop.TabType.Gem);
        packageShop.scrollView ??= FrameList(ModalHCShop.TabType.Package);
        // This game's template lays each list's row beside its rows as their pattern; hidden, it never shows as a row.
        foreach (var shop in new[] { gemShop, packageShop })
            shop.scrollView.item.sceneObject.SetActive(false);
        if (tabChanger.tabList.Count == 0)
            tabChanger.tabList.AddRange(tabChanger.sceneObject.GetComponentsInChildren<ZUIScripts.ButtonExtends>(true));
    }

    public override void Initialize()
    {
        SetContaintsTouchEnable(false);
        gemShop.scrollView.Initialize(viewModel.gemShopItemList);
        gemShop.scrollView.onUpdate = (row, data) => Bind(row.item).SetDataGemItem(data);
        packageShop.scrollView.Initialize(viewModel.packageShopItemList);
        packageShop.scrollView.onUpdate = (row, data) => Bind(row.item).SetDataCommonParts(data);
        // A template binds a button to its own component only: each pass entry hands its presses up to these handlers.
        premiumPassShopView.onBuy = OnClickBuyPremiumPass;
        premiumPassShopView.onInfo = OnClickPremiumInfo;
        premiumPassShopView.Init(viewModel.premiumPassList);
        textGemAmount.Text = viewModel.userGemAmount;
        // Selecting raises the changer's select event, which shows the tab's contents.
        tabChanger.Selected = (int)viewModel.tabType;
        UpdateCaution();
    }

    public override void ContaintsIn() => base.ContaintsIn();

    /// <summary>Redraws the open list after its model was rebuilt; tab and scroll positions stay, touch is left.</summary>
    public void UpdateView()
    {
        gemShop.scrollView.Rebuild(viewModel.gemShopItemList);
        packageShop.scrollView.Rebuild(viewModel.packageShopItemList);
        premiumPassShopView.Rebuild(viewModel.premiumPassList);
        textGemAmount.Text = viewModel.userGemAmount;
        UpdateCaution();
    }

    /// <summary>The tab changer's select event: shows the chosen tab's contents and the empty-list message.</summary>
    public void OnChangedTabContents()
    {
        // The changer raises its select event also when it is cleared; nothing selected names no tab to show.
        if (tabChanger.Selected < 0)
            return;
        viewModel.tabType = (ModalHCShop.TabType)tabChanger.Selected;
        tabContentsFrame.Num = tabChanger.Selected;
        UpdateCaution();
    }

    internal void OnClickBuyItem(ModalHCShopItem item) => Answer(viewModel.actBuyItem, item.ViewModel);

    internal void OnClickBuyPremiumPass(ModalHCShopPremiumPass pass) =>
        Answer(viewModel.actBuyPremiumItem, pass.ViewModel);

    internal void OnClickPremiumInfo(ModalHCShopPremiumPass pass) => Answer(viewModel.actPremiumInfo, pass.ViewModel);

    public void OnClickReturn() => Answer(viewModel.actReturn);

    public void OnClickGemHistory() => Answer(viewModel.actGemHistory);

    public void OnClickInfomation() => Answer(viewModel.actInfomation);

    public void OnClickExchangeLaw() => Answer(viewModel.actExchangeLaw);

    public void OnClickSettlementLaw() => Answer(viewModel.actSettlementLaw);

    protected override void RefreshView() { }

    private HCShopVirtualScrollView FrameList(ModalHCShop.TabType tab) =>
        tabContentsFrame.transform.GetChild((int)tab).GetComponent<HCShopVirtualScrollView>();

    private ModalHCShopItem Bind(ModalHCShopItem row)
    {
        row.onBuy = OnClickBuyItem;
        return row;
    }

    private void UpdateCaution()
    {
        var count = viewModel.tabType switch
        {
            ModalHCShop.TabType.Gem => viewModel.gemShopItemList.Count,
            ModalHCShop.TabType.Package => viewModel.packageShopItemList.Count,
            _ => viewModel.premiumPassList.Count,
        };
        caution.SetActive(count == 0);
    }

    private void Answer<T>(System.Action<T> answer, T data)
    {
        if (answer is null)
            return;
        SetContaintsTouchEnable(false);
        answer(data);
    }

    private void Answer(System.Action answer)
    {
        if (answer is null)
            return;
        SetContaintsTouchEnable(false);
        answer();
    }
}
