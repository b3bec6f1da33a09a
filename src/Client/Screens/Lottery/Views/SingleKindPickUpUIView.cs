using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// The carousel-and-icons layout over a plain list of one kind: a page and an icon per model, the icon of the page in
/// front marked selected. Building again replaces the pages of the last build.
/// </summary>
public abstract class SingleKindPickUpUIView<TModel, TData, TIcon, TPage> : ModelBasedUIView<TModel>
    where TModel : ViewModel, new()
    where TData : ViewModel, new()
    where TIcon : ModelBasedIconButton<TData>
    where TPage : PickUpStatPage
{
    // The icon and page templates sit between the scroll controller and the icon scale in each view's own list of
    // fields; here they are declared by each kind below, as their types differ by kind. The asset binds every field by
    // name, so where a field is declared changes nothing that is read or shown.
    public CarouselRect detailCarouselView;
    public ZUIScripts.ScrollValueController buttonScrollView;

    // With no asset of these views to give the icons' scale, a built view keeps its icon template's own size.
    public float buttonScale = 1f;
    public bool isIconButtonClickEvent;

    public List<TPage> vekDetailList = [];
    public List<TIcon> vekIconButtonList = [];

    protected abstract TIcon iconTemplate { get; }
    protected abstract TPage detailTemplate { get; }
    protected abstract List<TData> dataList { get; }
    protected abstract int selectedIndex { get; set; }

    protected abstract void SetData(TPage page, TData data);

    // No screen of this game opens these views and no asset of theirs exists: a view is built from whatever parts it is
    // given, so each part is checked before it is used. The templates, authored beside what they make, are hidden as
    // the view wakes so that they never show as a page or an icon of their own.
    protected override void Awake()
    {
        if (iconTemplate)
            iconTemplate.sceneObject.SetActive(false);
        if (detailTemplate)
            detailTemplate.sceneObject.SetActive(false);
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
        var pages = new List<RectTransform>();
        if (detailCarouselView)
            detailCarouselView.SetCurentPageIndex(0);
        foreach (var old in vekDetailList)
            if (old)
                Destroy(old.sceneObject);
        vekDetailList.Clear();
        // The icons of the last build go with its pages: kept, they would stand in the row beside the new ones, each
        // still selecting the page of its old index.
        foreach (var old in vekIconButtonList)
            if (old)
                Destroy(old.sceneObject);
        vekIconButtonList.Clear();
        var list = dataList;
        for (var i = 0; i < list.Count; i++)
        {
            var page = MakePage(list[i]);
            if (page)
            {
                vekDetailList.Add(page);
                pages.Add(page.GetRectTransorm());
            }
            MakeIcon(list[i], i);
        }
        if (buttonScrollView)
            buttonScrollView.InitPagingArrow(list.Count);
        if (detailCarouselView)
        {
            detailCarouselView.Initialize(pages);
            // An empty list gives the carousel no page to turn to; it then stays as it is.
            if (selectedIndex >= 0 && selectedIndex < pages.Count)
                detailCarouselView.SetCurentPageIndex(selectedIndex);
        }
        UpdateView(selectedIndex);
    }

    private TPage MakePage(TData data)
    {
        if (!detailTemplate || !detailCarouselView || !detailCarouselView.content)
            return null;
        var page = Instantiate(detailTemplate, detailCarouselView.content, worldPositionStays: false);
        page.sceneObject.name = detailTemplate.sceneObject.name;
        page.transform.localScale = Vector3.one;
        page.transform.localPosition = Vector3.zero;
        // The view hides its page templates as it wakes, before their parts wake, and templates cannot name a text's label
        // or a frame selector's frames: a copy's parts find them only when the copy is switched on. So a page is placed
        // and switched on first and filled after; filled asleep, it would show blank texts and every frame at once.
        page.sceneObject.SetActive(true);
        SetData(page, data);
        return page;
    }

    private void MakeIcon(TData data, int index)
    {
        if (!iconTemplate || !buttonScrollView || !buttonScrollView.grid)
            return;
        var icon = Instantiate(iconTemplate, buttonScrollView.grid.transform, worldPositionStays: false);
        icon.sceneObject.name = detailTemplate ? detailTemplate.sceneObject.name : iconTemplate.sceneObject.name;
        icon.transform.localScale = new Vector3(buttonScale, buttonScale, buttonScale);
        icon.transform.localPosition = Vector3.zero;
        icon.sceneObject.SetActive(true);
        icon.viewModel = data;
        icon.AddClickListener(_ => OnClickedIconButton(index));
        icon.RefreshImmediate();
        vekIconButtonList.Add(icon);
    }

    public void UpdateView(int index)
    {
        selectedIndex = index;
        SetSelectedIconButton();
        if (buttonScrollView)
            buttonScrollView.SetPosition(index, dataList.Count);
    }

    public void SetSelectedIconButton()
    {
        var list = dataList;
        for (var i = 0; i < list.Count && i < vekIconButtonList.Count; i++)
        {
            SetSelected(list[i], i == selectedIndex);
            var icon = vekIconButtonList[i];
            icon.RefreshImmediate();
            icon.viewModel = list[i];
        }
    }

    protected abstract void SetSelected(TData data, bool selected);

    protected void OnClickedIconButton(int index)
    {
        if (detailCarouselView && index >= 0 && index < detailCarouselView.GetPageCount())
            detailCarouselView.SetCurentPageIndex(index);
        UpdateView(index);
    }

    public void OnChangedCarouselPageCallback()
    {
        if (isIconButtonClickEvent)
            return;
        UpdateView(detailCarouselView.GetCurrentPageIndex());
    }
}

/// <summary>The weapon-only pick-up: a page per weapon whose thumbnail raises the thumbnail action.</summary>
public class VekPickUpUIView : SingleKindPickUpUIView<VekPickUp, VEK, VekIconButton, VekPickUpDetail>
{
    public static VekPickUpUIView original { get; set; }

    public VekIconButton vekIconButtonTemplate;
    public VekPickUpDetail vekDetailTemplate;

    protected override VekIconButton iconTemplate => vekIconButtonTemplate;
    protected override VekPickUpDetail detailTemplate => vekDetailTemplate;
    protected override List<VEK> dataList => viewModel.vekList;

    protected override int selectedIndex
    {
        get => viewModel.selectedIndex;
        set => viewModel.selectedIndex = value;
    }

    protected override void SetData(VekPickUpDetail page, VEK data) => page.SetData(data);

    protected override void SetSelected(VEK data, bool selected) => data.isSelected = selected;

    public void OnClickedVekIconButtonCallback(int index) => OnClickedIconButton(index);

    // As on the mixed pick-up view, touch goes off only when someone takes the press.
    public void OnClickVekThumbnailCallback() => Tap(viewModel.actClickVekThumb);

    public void OnClickClose() => Tap(viewModel.actClose);
}

/// <summary>The gear-only pick-up: a page per gear; its pages offer no thumbnail action.</summary>
public class GearPickUpUIView : SingleKindPickUpUIView<GearPickUp, Gear, GearIconButton, GearPickUpDetail>
{
    public static GearPickUpUIView original { get; set; }

    public GearIconButton gearIconButtonTemplate;
    public GearPickUpDetail gearDetailTemplate;

    protected override GearIconButton iconTemplate => gearIconButtonTemplate;
    protected override GearPickUpDetail detailTemplate => gearDetailTemplate;
    protected override List<Gear> dataList => viewModel.gearList;

    protected override int selectedIndex
    {
        get => viewModel.selectedIndex;
        set => viewModel.selectedIndex = value;
    }

    protected override void SetData(GearPickUpDetail page, Gear data) => page.SetData(data);

    protected override void SetSelected(Gear data, bool selected) => data.isSelected = selected;

    public void OnClickedGearIconButtonCallback(int index) => OnClickedIconButton(index);

    public void OnClickClose() => Tap(viewModel.actClose);
}
