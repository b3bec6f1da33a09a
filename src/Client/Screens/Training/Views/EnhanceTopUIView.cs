using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using static IconListShow;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;
using SubMenuType = Nemor.ViewModel.EnhanceTop.SubMenuType;

/// <summary>
/// The training top: three sub-menus (enhance, evolve, limit break), the enhance sub-menu's tab bar of characters,
/// weapons and gear, five icon lists, the sort summary of the open list, a campaign banner and the sort, sell, garage
/// and return buttons. The view lays out, switches and animates; every tap goes to a callback of the model.
/// </summary>
public partial class EnhanceTopUIView : ModelBasedUIView<EnhanceTop>
{
    public const string SeTap = "tap";

    public IconButtonVekVirtualScrollView virtualScrollViewReinforceVek;
    public IconButtonGearVirtualScrollView virtualScrollViewReinforceGear;
    public IconButtonCharacterVirtualScrollView virtualScrollViewReinforceCharacter;
    public IconButtonVekVirtualScrollView virtualScrollViewEvolutionVek;
    public IconButtonCharacterVirtualScrollView virtualScrollViewLimitBreakCharacter;
    public List<EnhanceTopSubMenu> subMenuList = [];
    public ZUICanvasGroupChanger mainContainer;
    public TweenCanvasGroupAlpha mainFadeIn;
    public TweenCanvasGroupAlpha mainFadeOut;
    public ZUIScripts.IconButtonSetter iconButtonSetter;
    public ZUIScripts.TabChanger tabChanger;
    public LoadImage campaign;
    public SceneObject cautionReinforceVek;
    public SceneObject cautionReinforceGear;
    public SceneObject cautionEvolution;
    public SceneObject btnSell;
    public bool isSetReinforceVek;
    public bool isSetReinforceGear;
    public bool isSetReinforceCharacter;
    public bool isSetEvolutionVek;
    public bool isSetLimitBreakCharacter;
    public bool isMainOutFinished;

    private EnhanceTopSubMenu openSubMenu =>
        (int)viewModel.subMenuType < subMenuList.Count ? subMenuList[(int)viewModel.subMenuType] : null;

    // Templates cannot list references: the lists of the sub-menus and the tab bar are found in the tree.
    protected override void Awake()
    {
        base.Awake();
        if (subMenuList.Count == 0)
        {
            subMenuList.AddRange(sceneObject.GetComponentsInChildren<EnhanceTopSubMenu>(true));
            subMenuList.Sort((a, b) => a.subMenuType.CompareTo(b.subMenuType));
        }
        if (tabChanger && tabChanger.tabList.Count == 0)
            tabChanger.tabList.AddRange(tabChanger.sceneObject.GetComponentsInChildren<ZUIScripts.ButtonExtends>(true));
        TakeChildPages(mainContainer);
        foreach (var subMenu in subMenuList)
        {
            TakeChildPages(subMenu.scrollView);
            if (!subMenu.scrollView || subMenu.scrollList.Count > 0)
                continue;
            foreach (var area in subMenu.scrollView.sceneObject.GetComponentsInChildren<ScrollArea>(true))
            {
                subMenu.scrollList.Add(area);
                if (area.content)
                    subMenu.iconContainerList.Add(area.content);
            }
        }
        // The cell templates are only the pattern of the lists' cells.
        foreach (
            var list in new Behaviour[]
            {
                virtualScrollViewReinforceVek,
                virtualScrollViewReinforceGear,
                virtualScrollViewReinforceCharacter,
                virtualScrollViewEvolutionVek,
                virtualScrollViewLimitBreakCharacter,
            }
        )
            HideTemplate(list);
    }

    public override void Initialize()
    {
        SetSubMenu();
        SetMainContaints();
        SetCampaign();
        SetContaintsTouchEnable(false);
    }

    public void SetCampaign()
    {
        if (campaign)
            campaign.assetString = string.IsNullOrEmpty(viewModel.campaignAssetString)
                ? ""
                : viewModel.campaignAssetString;
    }

    public void SetSortInfo()
    {
        SetMainContaints();
        SetContaintsTouchEnable(true);
    }

    /// <summary>Waits for the main contents to fade out, then lays out the new sub-menu and fades it in.</summary>
    public void SetIconList() => StartRoutine(FadeInWhenOut());

    public void SetTab()
    {
        var subMenu = openSubMenu;
        if (subMenu && subMenu.scrollView && subMenu.tab)
            subMenu.scrollView.Num = subMenu.tab.Selected;
        var model = viewModel;
        var sort = subMenu ? subMenu.sortInfo : null;
        switch (model.reinforceType)
        {
            case IconButtonType.Chara:
                Show(virtualScrollViewReinforceCharacter, ref isSetReinforceCharacter, model.charas, BindCharacter);
                ShowSort(sort, s => s.SetInfoChara(model.characterSortModel), true);
                break;
            case IconButtonType.Vek:
                Show(virtualScrollViewReinforceVek, ref isSetReinforceVek, model.veks, BindVek);
                ShowSort(sort, s => s.SetInfoVek(model.vekSortModel), true);
                ShowCaution(cautionReinforceVek, model.veks);
                break;
            case IconButtonType.Gear:
                Show(virtualScrollViewReinforceGear, ref isSetReinforceGear, model.gears, BindGear);
                ShowSort(sort, s => s.SetInfoGear(model.gearSortModel), false);
                ShowCaution(cautionReinforceGear, model.gears);
                break;
        }
        SetContaintsTouchEnable(true);
    }

    public void UpdateCharacterIcons()
    {
        switch (viewModel.subMenuType)
        {
            case SubMenuType.Limitbreak when isSetLimitBreakCharacter:
                virtualScrollViewLimitBreakCharacter.Rebuild(viewModel.charas);
                break;
            case SubMenuType.Reinforce when isSetReinforceCharacter:
                virtualScrollViewReinforceCharacter.Rebuild(viewModel.charas);
                break;
        }
    }

    public override void ChangeVekIconButton()
    {
        if (virtualScrollViewReinforceVek)
            virtualScrollViewReinforceVek.Refresh();
        if (virtualScrollViewEvolutionVek)
            virtualScrollViewEvolutionVek.Refresh();
    }

    public override void ChangeGearIconButton()
    {
        if (virtualScrollViewReinforceGear)
            virtualScrollViewReinforceGear.Refresh();
    }

    public void UpdateView() { }

    protected override void RefreshView() { }

    // Buttons, the tab bar and the tweens of the asset call these.

    // A button of the asset hands over itself; the sub-menu it opens sits on the same object.
    public void OnClickSubMenu(ZUIScripts.ButtonExtends button) =>
        OnClickSubMenu(button ? button.GetComponent<EnhanceTopSubMenu>() : null);

    public void OnClickSubMenu(EnhanceTopSubMenu entry)
    {
        // A button laid out without its sub-menu opens none.
        if (!entry)
            return;
        viewModel.subMenuType = entry.subMenuType;
        foreach (var subMenu in subMenuList)
            if (subMenu && subMenu.buttonExtends)
                subMenu.buttonExtends.IsEnabled = subMenu.subMenuType != viewModel.subMenuType;
        isMainOutFinished = false;
        // A layout without the fade-out has nothing to wait for: the new contents fade in at once.
        if (mainFadeOut)
            mainFadeOut.PlayForward();
        else
            isMainOutFinished = true;
        Tap(viewModel.actSubMenu);
    }

    public void OnChangeTab()
    {
        // The bar also reports a selection cleared (no tab, -1), which names no list to show.
        if (!tabChanger || tabChanger.Selected < 0)
            return;
        viewModel.reinforceType = (IconButtonType)tabChanger.Selected;
        if (openSubMenu is { } subMenu)
        {
            foreach (var area in subMenu.scrollList)
                if (area)
                    area.StopMovement();
            if (subMenu.scrollView)
                subMenu.scrollView.Num = -1;
        }
        SetSellButton();
        Tap(viewModel.actTab);
    }

    public void OnClickGarage() => Tap(viewModel.actGarage);

    public void OnClickSell() => Tap(viewModel.actSell);

    public void OnClickReturn() => Tap(viewModel.actReturn);

    public void OnClickSort() => Tap(viewModel.actSort);

    public void OnMainOutFinished() => isMainOutFinished = true;

    public void OnMainInFinished() => SetContaintsTouchEnable(true);

    private System.Collections.Generic.IEnumerator<object> FadeInWhenOut()
    {
        while (!isMainOutFinished)
            yield return null;
        SetSubMenu();
        SetMainContaints();
        // A layout without the fade-in has no end to wait for: the new contents take touches at once.
        if (mainFadeIn)
            mainFadeIn.PlayForward();
        else
            OnMainInFinished();
    }

    private void SetSubMenu()
    {
        foreach (var subMenu in subMenuList)
        {
            if (!subMenu || !subMenu.buttonExtends)
                continue;
            var open = subMenu.subMenuType == viewModel.subMenuType;
            subMenu.buttonExtends.IsEnabled = !open;
            subMenu.buttonExtends.IsSelected = open;
        }
    }

    private void SetMainContaints()
    {
        isSetReinforceVek = isSetReinforceGear = isSetReinforceCharacter = false;
        isSetEvolutionVek = isSetLimitBreakCharacter = false;
        var model = viewModel;
        if (mainContainer)
            mainContainer.Num = (int)model.subMenuType;
        var sort = openSubMenu ? openSubMenu.sortInfo : null;
        switch (model.subMenuType)
        {
            case SubMenuType.Limitbreak:
                Show(virtualScrollViewLimitBreakCharacter, ref isSetLimitBreakCharacter, model.charas, BindCharacter);
                ShowSort(sort, s => s.SetInfoChara(model.characterSortModel), true);
                SetSellButton();
                break;
            case SubMenuType.Evolution:
                Show(virtualScrollViewEvolutionVek, ref isSetEvolutionVek, model.veks, BindVek);
                ShowSort(sort, s => s.SetInfoVek(model.vekSortModel), true);
                ShowCaution(cautionEvolution, model.veks);
                SetSellButton();
                break;
            case SubMenuType.Reinforce:
                // The tab bar raises its event on every selection; the top answers it by showing the tab.
                if (tabChanger)
                    tabChanger.Selected = (int)model.reinforceType;
                break;
        }
    }

    private void SetSellButton()
    {
        var model = viewModel;
        btnSell.SetActive(
            model.subMenuType == SubMenuType.Evolution
                || (
                    model.subMenuType == SubMenuType.Reinforce
                    && model.reinforceType is IconButtonType.Vek or IconButtonType.Gear
                )
        );
    }

    private static void ShowSort(
        ZUIScripts.SortInfoController sort,
        System.Action<ZUIScripts.SortInfoController> show,
        bool filter
    )
    {
        if (!sort)
            return;
        show(sort);
        sort.SetVisibleFilter(filter);
    }

    // A switcher written without its pages shows its children, in order.
    private static void TakeChildPages(ZUICanvasGroupChanger changer)
    {
        if (!changer || changer.FrameKeys.Count > 0)
            return;
        var parent = changer.transform;
        for (var i = 0; i < parent.childCount; i++)
            if (parent.GetChild(i).GetComponent<CanvasGroup>() is { } page)
                changer.FrameKeys.Add(page);
        changer.Num = changer.Num;
    }

    private static void HideTemplate(Behaviour list)
    {
        var template = list switch
        {
            IconButtonVekVirtualScrollView vek => vek.item as Component,
            IconButtonGearVirtualScrollView gear => gear.item,
            IconButtonCharacterVirtualScrollView chara => chara.item,
            _ => null,
        };
        if (template)
            template.sceneObject.SetActive(false);
    }

    private static void ShowCaution<T>(SceneObject caution, T[] list)
    {
        if (caution)
            caution.SetActive(list is not { Length: > 0 });
    }
}
