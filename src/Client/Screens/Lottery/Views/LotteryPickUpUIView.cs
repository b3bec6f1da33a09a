using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;
using Nemor;
using Nemor.ViewModel;
using PickUpItem = Nemor.ViewModel.LotteryPickUp.PickUpItem;

/// <summary>
/// A lottery's featured prizes: one detail page per row in a carousel above a scrolling row of icons, the two always
/// naming the same row. Tapping an icon turns the carousel to its page; turning the carousel selects the page's icon
/// and scrolls the row to it. Weapons, gear, items and characters each have a page of their own.
/// </summary>
// This game's pick-up asset opens on the kit's modal frame, whose show and hide the menu modal base plays.
public class LotteryPickUpUIView : MenuModalUIView<LotteryPickUp>
{
    public const string TapSound = "tap";
    public const string NoPage = "no pick-up page template for {0}";

    /// <summary>The icon of one row, in the field of the row's kind.</summary>
    public class PickUpIconButton
    {
        public VekIconButton vekIconButton;
        public GearIconButton gearIconButton;
        public ItemIconButton itemIconButton;
        public CharacterIconButton characterIconButton;
    }

    public static LotteryPickUpUIView original { get; set; }

    public CarouselRect detailCarouselView;
    public ZUIScripts.ScrollValueController buttonScrollView;
    public RectTransform buttonScrollViewConent;
    public LotteryPickUpVekDetail vekDetailTemplate;
    public LotteryPickUpGearDetail gearDetailTemplate;
    public LotteryPickUpItemDetail itemDetailTemplate;
    public ZUIScripts.ZUICharacterInformation charaDetailTemplate;
    public ZUIScripts.IconButtonSetter iconButtonSetter;
    public Vector3 iconCharacterScale;
    public RectTransform iconPickUp;
    public bool isIconButtonClickEvent;

    public List<RectTransform> rectTransformList = [];
    public List<PickUpIconButton> pickUpIconButtonList = [];

    // The templates are authored in the view beside the pages and icons they make; hidden as the view wakes, they never
    // show as a page, an icon or a badge of their own.
    protected override void Awake()
    {
        foreach (
            var template in new Behaviour[]
            {
                vekDetailTemplate,
                gearDetailTemplate,
                itemDetailTemplate,
                charaDetailTemplate,
            }
        )
            if (template)
                template.sceneObject.SetActive(false);
        if (iconPickUp)
            iconPickUp.sceneObject.SetActive(false);
        if (iconButtonSetter)
            iconButtonSetter.HideTemplates();
        base.Awake();
    }

    public override void Initialize()
    {
        SetMainContainer();
        SetContaintsTouchEnable(false);
    }

    protected override void RefreshView() { }

    public void SetMainContainer()
    {
        ClearPages();
        // A row gets its icon only with its page, so that page, icon and row keep one index; a row whose page cannot
        // be made (its kind has no template) leaves the list.
        var rows = viewModel.pickUpItemList;
        var shown = new List<PickUpItem>(rows.Count);
        foreach (var row in rows)
        {
            if (!SetDetailScrollView(row))
            {
                // A shown kind without its template is a fault of the asset: the lost row is reported, not dropped unseen.
                if (row.itemType is ItemType.VEK or ItemType.GEAR or ItemType.ITEM or ItemType.CHARACTER)
                    Log.Error(string.Format(CultureInfo.InvariantCulture, NoPage, row.itemType));
                continue;
            }
            SetButtonScrollView(row, shown.Count);
            shown.Add(row);
        }
        viewModel.pickUpItemList = rows = shown;
        // With rows gone a choice past the end would name no page and no icon; it falls back to the first row.
        if (viewModel.selectedIndex >= rows.Count)
            viewModel.selectedIndex = 0;
        if (buttonScrollView)
            buttonScrollView.InitPagingArrow(rows.Count);
        if (detailCarouselView)
        {
            detailCarouselView.Initialize(rectTransformList);
            MoveCarousel(viewModel.selectedIndex);
        }
        UpdateView(viewModel.selectedIndex);
    }

    // The view is pooled and outlives a visit: the pages and icons of the last lottery go before the next one's come.
    private void ClearPages()
    {
        foreach (var page in rectTransformList)
            if (page)
                Destroy(page.sceneObject);
        rectTransformList.Clear();
        foreach (var entry in pickUpIconButtonList)
        foreach (
            var icon in new IconButton[]
            {
                entry.vekIconButton,
                entry.gearIconButton,
                entry.itemIconButton,
                entry.characterIconButton,
            }
        )
            if (icon)
                Destroy(icon.sceneObject);
        pickUpIconButtonList.Clear();
    }

    /// <summary>The row's page, appended to the carousel's pages; a row of another kind makes none. Whether a page
    /// was made.</summary>
    public bool SetDetailScrollView(PickUpItem data)
    {
        RectTransform page;
        // A view without the kind's template or the carousel makes no page for the row.
        switch (data.itemType)
        {
            case ItemType.VEK:
                var vek = Page(vekDetailTemplate);
                vek?.SetData(data.vek);
                page = vek?.GetRectTransorm();
                break;
            case ItemType.GEAR:
                var gear = Page(gearDetailTemplate);
                gear?.SetData(data.gear);
                page = gear?.GetRectTransorm();
                break;
            case ItemType.ITEM:
                var item = Page(itemDetailTemplate);
                item?.SetData(data.item, data.amount);
                page = item?.GetRectTransorm();
                break;
            case ItemType.CHARACTER:
                var chara = Page(charaDetailTemplate);
                chara?.Init(data.character);
                page = chara?.rectTransform;
                break;
            default:
                return false;
        }
        if (!page)
            return false;
        rectTransformList.Add(page);
        return true;
    }

    private T Page<T>(T template)
        where T : Behaviour
    {
        if (!template || !detailCarouselView || !detailCarouselView.content)
            return null;
        // The view hides its page templates as it wakes, before their parts wake, and templates cannot name a text's label
        // or a frame selector's frames: a copy's parts find them only when the copy is switched on. So a page is placed
        // and switched on first and filled after; filled asleep, it would show blank texts and every frame at once.
        var page = Instantiate(template, detailCarouselView.content, worldPositionStays: false);
        page.transform.localScale = Vector3.one;
        page.transform.localPosition = Vector3.zero;
        page.sceneObject.SetActive(true);
        return page;
    }

    /// <summary>The row's icon in the icon row, with the pick-up badge when the row carries one.</summary>
    public void SetButtonScrollView(PickUpItem data, int index)
    {
        if (!iconButtonSetter)
            return;
        void OnClick(PointerEvent _)
        {
            PlaySe(TapSound);
            OnClickedIconButtonCallback(index);
        }
        var entry = new PickUpIconButton();
        IconButton icon;
        switch (data.itemType)
        {
            case ItemType.VEK:
                icon = entry.vekIconButton = iconButtonSetter.SetVek(
                    data.vek,
                    buttonScrollViewConent,
                    iconCharacterScale,
                    actClick: OnClick
                );
                break;
            case ItemType.GEAR:
                icon = entry.gearIconButton = iconButtonSetter.SetGear(
                    data.gear,
                    buttonScrollViewConent,
                    iconCharacterScale,
                    actClick: OnClick
                );
                break;
            case ItemType.ITEM:
                icon = entry.itemIconButton = iconButtonSetter.SetItem(
                    data.item,
                    buttonScrollViewConent,
                    iconCharacterScale,
                    actClick: OnClick
                );
                break;
            case ItemType.CHARACTER:
                icon = entry.characterIconButton = iconButtonSetter.SetChara(
                    data.character,
                    buttonScrollViewConent,
                    iconCharacterScale,
                    actClick: OnClick
                );
                break;
            default:
                return;
        }
        if (icon && data.useIconPickUp)
            SetIconPickUp(icon.transform);
        pickUpIconButtonList.Add(entry);
    }

    /// <summary>The pick-up badge, drawn beneath the icon's own parts.</summary>
    public void SetIconPickUp(Transform parent)
    {
        if (!iconPickUp)
            return;
        var badge = Instantiate(iconPickUp, parent, worldPositionStays: false);
        badge.SetAsFirstSibling();
        badge.anchoredPosition = Vector2.zero;
        badge.localScale = Vector3.one;
        badge.sceneObject.SetActive(true);
    }

    public void UpdateView(int selectedIndex)
    {
        viewModel.selectedIndex = selectedIndex;
        SetSelectedIconButton();
        if (buttonScrollView)
            buttonScrollView.SetPosition(selectedIndex, viewModel.pickUpItemList.Count);
    }

    /// <summary>Only the selected row's icon is marked selected.</summary>
    public void SetSelectedIconButton()
    {
        var rows = viewModel.pickUpItemList;
        for (var i = 0; i < rows.Count && i < pickUpIconButtonList.Count; i++)
        {
            var selected = i == viewModel.selectedIndex;
            var row = rows[i];
            var entry = pickUpIconButtonList[i];
            switch (row.itemType)
            {
                case ItemType.VEK:
                    row.vek.isSelected = selected;
                    Rebind(entry.vekIconButton, row.vek);
                    break;
                case ItemType.GEAR:
                    row.gear.isSelected = selected;
                    Rebind(entry.gearIconButton, row.gear);
                    break;
                case ItemType.ITEM:
                    row.item.isSelected = selected;
                    Rebind(entry.itemIconButton, row.item);
                    break;
                case ItemType.CHARACTER:
                    row.character.isSelected = selected;
                    Rebind(entry.characterIconButton, row.character);
                    break;
            }
        }
    }

    private static void Rebind<T>(ModelBasedIconButton<T> icon, T model)
        where T : ViewModel, new()
    {
        if (!icon)
            return;
        icon.viewModel = model;
        icon.RefreshImmediate();
    }

    [CalledByCode]
    public void OnClickedIconButtonCallback(int iconIndex)
    {
        MoveCarousel(iconIndex);
        UpdateView(iconIndex);
    }

    // An empty list gives the carousel no page to turn to; it then stays as it is.
    private void MoveCarousel(int page)
    {
        if (detailCarouselView && page >= 0 && page < detailCarouselView.GetPageCount())
            detailCarouselView.SetCurentPageIndex(page);
    }

    /// <summary>The carousel turned: the icon row follows its page.</summary>
    public void OnChangedCarouselPageCallback()
    {
        if (isIconButtonClickEvent)
            return;
        UpdateView(detailCarouselView.GetCurrentPageIndex());
    }

    // Touch goes off only when someone takes the press: turning it off for a press nobody answers would leave the
    // view dead until it is closed from outside.
    public void OnClickVekThumbnailCallback() => Tap(viewModel.actClickVekThumb);

    public void OnClickCharacterProfileCallback() => Tap(viewModel.actClickCharacterProfile);

    /// <summary>The try-out of the page in front; it does nothing while no one listens.</summary>
    public void OnClickVekTestPlay()
    {
        var action = viewModel.actVekTestPlay;
        if (action is null)
            return;
        SetContaintsTouchEnable(false);
        // The page in front may be of another kind, or there may be none; the try-out then gets no weapon.
        action(CurrentVekPage()?.VekData);
    }

    private LotteryPickUpVekDetail CurrentVekPage()
    {
        var index = detailCarouselView ? detailCarouselView.GetCurrentPageIndex() : -1;
        return index >= 0 && index < rectTransformList.Count
            ? rectTransformList[index].sceneObject.GetComponent<LotteryPickUpVekDetail>()
            : null;
    }

    public void OnClickClose() => Tap(viewModel.actClose);
}
