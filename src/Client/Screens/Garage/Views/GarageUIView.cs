using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using static IconListShow;
using static IconMarks;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

/// <summary>
/// The garage: a tab bar, one grid of icons per tab (characters, VEK, gear, items), the sort summary, the possession
/// counter with its limit, the sale area and an empty-list notice. Every tap goes to a callback of the model, which the
/// garage's current top state binds.
/// </summary>
public partial class GarageUIView : ModelBasedUIView<Garage>
{
    public const string SeTap = "tap";

    public IconButtonCharacterVirtualScrollView virtualScrollViewCharacter;
    public IconButtonVekVirtualScrollView virtualScrollViewVek;
    public IconButtonGearVirtualScrollView virtualScrollViewGear;
    public IconButtonItemVirtualScrollView virtualScrollViewItem;
    public ZUIScripts.TabChanger tabChanger;
    public ZUIScripts.SortInfoController sortInfo;
    public SceneObject saleContainer;
    public SceneObject btnSell;
    public SceneObject possesionContainer;
    public XIUIText textPossession;
    public XIUIText textLimit;
    public ZUICanvasGroupChanger scrollViewContainer;
    public List<ScrollArea> scrollList = [];
    public CharacterIconButton characterIconTemplate;
    public VekIconButton vekIconTemplate;
    public GearIconButton gearIconTemplate;
    public ItemIconButton itemIconTemplate;
    public SceneObject cautionVek;
    public SceneObject cautionGear;
    public SceneObject cautionItem;
    public bool isSetCharacter;
    public bool isSetVek;
    public bool isSetGear;
    public bool isSetItem;

    public static Handler<GarageUIView> AddView(GarageUIView asset, UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, asset, priority);

    protected override void Awake()
    {
        base.Awake();
        // Templates cannot list references: the tab bar's buttons are its children, in tab order.
        if (tabChanger && tabChanger.tabList.Count == 0)
            tabChanger.tabList.AddRange(tabChanger.sceneObject.GetComponentsInChildren<ZUIScripts.ButtonExtends>(true));
        // Templates cannot list references: the switcher's groups are the four lists, in tab order.
        if (scrollViewContainer && scrollViewContainer.FrameKeys.Count == 0)
            foreach (
                var list in new Behaviour[]
                {
                    virtualScrollViewCharacter,
                    virtualScrollViewVek,
                    virtualScrollViewGear,
                    virtualScrollViewItem,
                }
            )
                if (list && list.GetComponent<CanvasGroup>() is { } group)
                    scrollViewContainer.FrameKeys.Add(group);
        // The scroll rects stopped on a tab change are the four lists' own, for the same reason.
        if (scrollList.Count == 0)
            foreach (
                var list in new Behaviour[]
                {
                    virtualScrollViewCharacter,
                    virtualScrollViewVek,
                    virtualScrollViewGear,
                    virtualScrollViewItem,
                }
            )
                if (list && list.GetComponent<ScrollArea>() is { } area)
                    scrollList.Add(area);
        // The cell templates are only the pattern of the lists' cells.
        foreach (
            var template in new Component[]
            {
                characterIconTemplate,
                vekIconTemplate,
                gearIconTemplate,
                itemIconTemplate,
            }
        )
            if (template)
                template.sceneObject.SetActive(false);
    }

    public override void Initialize()
    {
        isSetCharacter = isSetVek = isSetGear = isSetItem = false;
        SelectTab();
        SetContaintsTouchEnable(false);
    }

    /// <summary>Shows the model's tab with its list, sort summary and counter.</summary>
    public void UpdateView(bool isSorted)
    {
        SelectTab();
        SetIcon(false);
        SetSortInfo();
        SetSaleInfo();
    }

    /// <summary>Shows the current tab's list; a list is set up on its first showing and rebuilt after.</summary>
    public void SetIcon(bool isTabChanged)
    {
        var model = viewModel;
        if (scrollViewContainer)
            scrollViewContainer.Num = (int)model.tabType;
        switch (model.tabType)
        {
            case IconButtonType.Chara:
                Show(virtualScrollViewCharacter, ref isSetCharacter, model.charas, BindCharacter);
                break;
            case IconButtonType.Vek:
                Show(virtualScrollViewVek, ref isSetVek, model.veks, BindVek);
                ShowCaution(cautionVek, model.veks);
                break;
            case IconButtonType.Gear:
                Show(virtualScrollViewGear, ref isSetGear, model.gears, BindGear);
                ShowCaution(cautionGear, model.gears);
                break;
            case IconButtonType.Item:
                Show(virtualScrollViewItem, ref isSetItem, model.items, BindItem);
                ShowCaution(cautionItem, model.items);
                break;
        }
        SetContaintsTouchEnable(true);
    }

    /// <summary>The order and priority of the tab's sort model, and the filter mark; the item tab has none.</summary>
    public void SetSortInfo()
    {
        if (sortInfo)
            FillSortInfo();
        SetContaintsTouchEnable(true);
    }

    private void FillSortInfo()
    {
        sortInfo.SetVisibleFilter(true);
        switch (viewModel.tabType)
        {
            case IconButtonType.Chara:
                sortInfo.SetInfoChara(viewModel.characterSortModel);
                break;
            case IconButtonType.Vek:
                sortInfo.SetInfoVek(viewModel.vekSortModel);
                break;
            case IconButtonType.Gear:
                sortInfo.SetInfoGear(viewModel.gearSortModel);
                sortInfo.SetVisibleFilter(false);
                break;
            case IconButtonType.Item:
                sortInfo.sceneObject.SetActive(false);
                break;
        }
    }

    /// <summary>The possession counter of the VEK and gear tabs and the item tab's sale button.</summary>
    public void SetSaleInfo()
    {
        var model = viewModel;
        switch (model.tabType)
        {
            case IconButtonType.Vek:
                SaleArea(true, true, false);
                Count(model.numVek, model.numVekMax);
                break;
            case IconButtonType.Gear:
                SaleArea(true, true, false);
                Count(model.numGear, model.numGearMax);
                break;
            case IconButtonType.Item:
                SaleArea(true, false, true);
                Count(model.numItem, model.numItemMax);
                break;
            case IconButtonType.Chara:
                SetActive(saleContainer, false);
                SetActive(btnSell, false);
                break;
        }
    }

    /// <summary>The tab bar's selection: no list shows until the new tab's warm-up refreshes the view.</summary>
    public void OnChangeTab()
    {
        // The bar also reports a selection of no tab (set out of its range): that names no list, so the tab stays.
        if (!tabChanger || tabChanger.Selected < 0)
            return;
        viewModel.tabType = (IconButtonType)tabChanger.Selected;
        foreach (var area in scrollList)
            if (area)
                area.StopMovement();
        if (scrollViewContainer)
            scrollViewContainer.Num = -1;
        SetSortInfo();
        SetSaleInfo();
        viewModel.actOnChangeTab?.Invoke(viewModel.tabType);
    }

    public void OnClickReturn() => Tap(viewModel.actReturn);

    public void OnClickSort() => Tap(viewModel.actSort);

    public void OnClickPlus() => Tap(viewModel.actPlus);

    public void OnClickSell() => Tap(viewModel.actSell);

    // The cells call these; a template has no button for them.
    internal void OnClickChara(CharacterIconButton button) => Tap(viewModel.actChara, button);

    public void OnLongPressChara(CharacterIconButton button) => Tap(viewModel.actLongPressChara, button);

    public void OnLongPressVek(VekIconButton button) => Tap(viewModel.actVek, button);

    public void OnLongPressGear(GearIconButton button) => Tap(viewModel.actGear, button);

    public void OnLongPressItem(ItemIconButton button) => Tap(viewModel.actItem, button);

    public override void ChangeVekIconButton()
    {
        if (virtualScrollViewVek && isSetVek)
            virtualScrollViewVek.Refresh();
    }

    public override void ChangeGearIconButton()
    {
        if (virtualScrollViewGear && isSetGear)
            virtualScrollViewGear.Refresh();
    }

    protected override void RefreshView() { }

    private void SelectTab()
    {
        if (tabChanger)
            tabChanger.Selected = (int)viewModel.tabType;
    }

    private void SaleArea(bool sale, bool possession, bool sell)
    {
        SetActive(saleContainer, sale);
        SetActive(possesionContainer, possession);
        SetActive(btnSell, sell);
    }

    private void Count(int count, int max)
    {
        SetNum(textPossession, count);
        SetNum(textLimit, max);
    }

    private static void ShowCaution<T>(SceneObject caution, T[] list)
    {
        if (caution)
            caution.SetActive(list is { Length: 0 });
    }
}
