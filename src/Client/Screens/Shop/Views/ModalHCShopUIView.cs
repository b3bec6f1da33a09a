using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// The shop's product list over its backdrop: the balance, the three tabs (gem packs, packages, premium passes) with
/// their rows, and the history, inquiry and legal buttons. Each button hands one action of the model on.
/// </summary>
public class ModalHCShopUIView : ModelBasedUIView<ModalHCShop>
{
    /// <summary>The loaded template; set by the game's warm-up.</summary>
    public static ModalHCShopUIView original { get; set; }

    public Text textGemAmount;
    public XIUIFrame tabContentsFrame;
    public XIUIFrame tabFrame;
    public SceneObject gemListContent;
    public SceneObject packageListContent;
    public SceneObject premiumListContent;
    public ModalHCShopItem itemTemplate;
    public ModalHCShopPremiumPass premiumPassTemplate;
    public SceneObject caution;

    private readonly List<ModalHCShopItem> gemRows = [];
    private readonly List<ModalHCShopItem> packageRows = [];
    private readonly List<ModalHCShopPremiumPass> passViews = [];

    /// <summary>The rows of the gem tab, in the model's order.</summary>
    public IReadOnlyList<ModalHCShopItem> gemItems => gemRows;

    public static Handler<ModalHCShopUIView> AddView(string canvasName, UIViewPriority priority) =>
        AddView(canvasName, original, priority);

    protected override void Awake()
    {
        base.Awake();
        if (itemTemplate)
            itemTemplate.sceneObject.SetActive(false);
        if (premiumPassTemplate)
            premiumPassTemplate.sceneObject.SetActive(false);
    }

    public override void Initialize()
    {
        SetContaintsTouchEnable(false);
        FillLists();
        SelectTab(viewModel.tabType);
    }

    /// <summary>Redraws the open list after its model was rebuilt; the tab stays and touch is left as it is.</summary>
    public void UpdateView()
    {
        FillLists();
        UpdateCaution();
    }

    /// <summary>Shows the contents of the chosen tab and the empty-list message when it has nothing on sale.</summary>
    public void OnChangedTabContents()
    {
        tabContentsFrame.Num = (int)viewModel.tabType;
        if (tabFrame)
            tabFrame.Num = (int)viewModel.tabType;
        UpdateCaution();
    }

    public void OnClickTabGem() => SelectTab(ModalHCShop.TabType.Gem);

    public void OnClickTabPackage() => SelectTab(ModalHCShop.TabType.Package);

    public void OnClickTabPremium() => SelectTab(ModalHCShop.TabType.Premium);

    internal void OnClickBuyItem(ModalHCShopItem item)
    {
        if (viewModel.actBuyItem is null || item.ViewModel is null)
            return;
        SetContaintsTouchEnable(false);
        viewModel.actBuyItem(item.ViewModel);
    }

    internal void OnClickBuyPremiumPass(ModalHCShopPremiumPass pass)
    {
        if (viewModel.actBuyPremiumItem is null || pass.ViewModel is null)
            return;
        SetContaintsTouchEnable(false);
        viewModel.actBuyPremiumItem(pass.ViewModel);
    }

    internal void OnClickPremiumInfo(ModalHCShopPremiumPass pass)
    {
        if (viewModel.actPremiumInfo is null || pass.ViewModel is null)
            return;
        SetContaintsTouchEnable(false);
        viewModel.actPremiumInfo(pass.ViewModel);
    }

    public void OnClickReturn() => Answer(viewModel.actReturn);

    public void OnClickGemHistory() => Answer(viewModel.actGemHistory);

    public void OnClickInfomation() => Answer(viewModel.actInfomation);

    public void OnClickExchangeLaw() => Answer(viewModel.actExchangeLaw);

    public void OnClickSettlementLaw() => Answer(viewModel.actSettlementLaw);

    protected override void RefreshView() { }

    private void SelectTab(ModalHCShop.TabType tab)
    {
        viewModel.tabType = tab;
        OnChangedTabContents();
    }

    private void FillLists()
    {
        Fill(gemRows, gemListContent, viewModel.gemShopItemList, (row, item) => row.SetDataGemItem(item));
        Fill(packageRows, packageListContent, viewModel.packageShopItemList, (row, item) =>
            row.SetDataCommonParts(item)
        );
        while (passViews.Count > viewModel.premiumPassList.Count)
        {
            Destroy(passViews[^1].sceneObject);
            passViews.RemoveAt(passViews.Count - 1);
        }
        for (var i = 0; i < viewModel.premiumPassList.Count; i++)
        {
            if (i == passViews.Count)
            {
                var view = Instantiate(premiumPassTemplate, premiumListContent.transform, worldPositionStays: false);
                view.sceneObject.SetActive(true);
                view.onBuy = OnClickBuyPremiumPass;
                view.onInfo = OnClickPremiumInfo;
                passViews.Add(view);
            }
            passViews[i].SetData(viewModel.premiumPassList[i]);
        }
        textGemAmount.text = viewModel.userGemAmount ?? "";
    }

    private void Fill(
        List<ModalHCShopItem> rows,
        SceneObject content,
        List<ModalHCShop.ShopItem> items,
        System.Action<ModalHCShopItem, ModalHCShop.ShopItem> set
    )
    {
        while (rows.Count > items.Count)
        {
            Destroy(rows[^1].sceneObject);
            rows.RemoveAt(rows.Count - 1);
        }
        for (var i = 0; i < items.Count; i++)
        {
            if (i == rows.Count)
            {
                var row = Instantiate(itemTemplate, content.transform, worldPositionStays: false);
                row.sceneObject.SetActive(true);
                row.onBuy = OnClickBuyItem;
                rows.Add(row);
            }
            set(rows[i], items[i]);
        }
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

    private void Answer(System.Action answer)
    {
        if (answer is null)
            return;
        SetContaintsTouchEnable(false);
        answer();
    }
}
