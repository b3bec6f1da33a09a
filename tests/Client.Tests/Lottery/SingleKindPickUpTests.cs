/*
 * Builds the weapon and gear pick-up views from bare scene objects and checks that pages, icons,
 * the selected index and the selection marks agree. Layout makes the carousel and icon scroller,
 * Template makes the inactive objects that pages and icons are copied from, and Weapons joins them
 * with a model. Initialize creates the contents from that model, so the view's fields and
 * viewModel must be set before it is called. After that, an icon click or a carousel page change
 * moves the selection.
 */
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Client.Tests.Lottery;

/// <summary>The weapon-only and gear-only pick-ups: a page and an icon per model, kept in step.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class SingleKindPickUpTests : Client.Tests.UI.UIScene
{
    /// <summary>
    /// Makes a carousel with its content row and a horizontal icon scroller with its grid, both
    /// under the given root, and returns the two components a pick-up view needs. The rects get
    /// fixed sizes because no prefab supplies them.
    /// </summary>
    internal static (CarouselRect carousel, ZUIScripts.ScrollValueController scroll) Layout(SceneObject root)
    {
        var pages = new SceneObject("Pages", typeof(RectTransform));
        pages.transform.SetParent(root.transform, false);
        ((RectTransform)pages.transform).sizeDelta = new Vector2(600f, 700f);
        var carousel = pages.AddComponent<CarouselRect>();
        var content = new SceneObject("Content", typeof(RectTransform));
        content.transform.SetParent(pages.transform, false);
        carousel.content = (RectTransform)content.transform;
        carousel.m_ContentLayoutGroup = content.AddComponent<RowLayout>();
        var icons = new SceneObject("Icons", typeof(RectTransform));
        icons.transform.SetParent(root.transform, false);
        ((RectTransform)icons.transform).sizeDelta = new Vector2(600f, 120f);
        var area = icons.AddComponent<ScrollArea>();
        var grid = new SceneObject("Grid", typeof(RectTransform));
        grid.transform.SetParent(icons.transform, false);
        area.content = (RectTransform)grid.transform;
        area.horizontal = true;
        var scroll = icons.AddComponent<ZUIScripts.ScrollValueController>();
        scroll.scrView = area;
        scroll.grid = grid.AddComponent<GridLayout>();
        return (carousel, scroll);
    }

    /// <summary>
    /// The holder is switched off after the component is added, so the template itself does not
    /// show among the copies made from it.
    /// </summary>
    internal static T Template<T>(SceneObject root, string name)
        where T : Behaviour, new()
    {
        var holder = new SceneObject(name, typeof(RectTransform));
        holder.transform.SetParent(root.transform, false);
        ((RectTransform)holder.transform).sizeDelta = new Vector2(600f, 700f);
        var component = holder.AddComponent<T>();
        holder.SetActive(false);
        return component;
    }

    /// <summary>
    /// Each rarity becomes one weapon, named after it, so 3 gives "VEK3". The selected index is 1,
    /// so a caller needs to pass at least two rarities for it to point at a weapon.
    /// </summary>
    private VekPickUpUIView Weapons(params int[] rarities)
    {
        var root = new SceneObject("VekPickUp", typeof(RectTransform));
        var view = root.AddComponent<VekPickUpUIView>();
        (view.detailCarouselView, view.buttonScrollView) = Layout(root);
        view.vekIconButtonTemplate = Template<VekIconButton>(root, "Icon");
        view.vekDetailTemplate = Template<VekPickUpDetail>(root, "Page");
        view.vekDetailTemplate.rectTransform = (RectTransform)view.vekDetailTemplate.transform;
        var name = new SceneObject("Name", typeof(RectTransform));
        name.transform.SetParent(view.vekDetailTemplate.transform, false);
        name.AddComponent<Text>();
        view.vekDetailTemplate.textName = name.AddComponent<XIUIText>();
        view.viewModel = new VekPickUp
        {
            vekList = [.. rarities.Select(rarity => new VEK { rarity = rarity, name = "VEK" + rarity })],
            selectedIndex = 1,
        };
        return view;
    }

    /// <summary>
    /// Returns the indexes of the marked weapons, read from the model; comparing with a one-element
    /// list also proves that the former mark was removed.
    /// </summary>
    private static int[] Marked(VekPickUp model) =>
        [.. Enumerable.Range(0, model.vekList.Count).Where(i => model.vekList[i].isSelected)];

    [Fact]
    public void Each_weapon_has_a_page_and_an_icon_and_an_icon_turns_the_carousel_and_moves_the_mark()
    {
        var view = Weapons(3, 4, 5);
        view.Initialize();
        Frames(2);

        Assert.Equal(3, view.detailCarouselView.GetPageCount());
        Assert.Equal(3, view.vekIconButtonList.Count);
        Assert.Equal([3, 4, 5], view.vekDetailList.Select(page => page.VekData.rarity));
        Assert.Equal(["VEK3", "VEK4", "VEK5"], view.vekDetailList.Select(page => page.textName.Text));
        // The carousel opens on the model's selected index, not on the first page.
        Assert.Equal(1, view.detailCarouselView.GetCurrentPageIndex());
        Assert.Equal([1], Marked(view.viewModel));

        // Raises the icon's click directly, with no pointer position or raycast involved.
        view.vekIconButtonList[2].onClick.Invoke(new PointerEvent(null));
        Frames(2);

        Assert.Equal(2, view.detailCarouselView.GetCurrentPageIndex());
        Assert.Equal(2, view.viewModel.selectedIndex);
        Assert.Equal([2], Marked(view.viewModel));
        // The icon shares the model's own weapon object, so a mark set on the model is the one the
        // icon sees.
        Assert.Same(view.viewModel.vekList[2], view.vekIconButtonList[2].viewModel);
    }

    [Fact]
    public void Building_again_replaces_the_pages_and_a_swipe_selects_the_page_in_front()
    {
        var view = Weapons(3, 4);
        view.Initialize();
        view.viewModel.vekList.Add(new VEK { rarity = 2 });
        // The second build has to clear the first: two old pages plus three new ones would
        // otherwise leave 5 children instead of 3. The frames that follow let removed pages go
        // before the children are counted.
        view.Initialize();
        Frames(2);

        Assert.Equal(3, view.detailCarouselView.content.childCount);
        Assert.Equal(3, view.vekDetailList.Count);

        // Stands in for a swipe: the page is set, then the page-change callback is called by hand,
        // and the selection has to follow the carousel.
        view.detailCarouselView.SetCurentPageIndex(0);
        view.OnChangedCarouselPageCallback();
        Assert.Equal([0], Marked(view.viewModel));
    }

    [Fact]
    public void An_empty_gear_list_makes_nothing_and_close_is_raised_only_when_set()
    {
        var root = new SceneObject("GearPickUp", typeof(RectTransform));
        var view = root.AddComponent<GearPickUpUIView>();
        (view.detailCarouselView, view.buttonScrollView) = Layout(root);
        view.gearIconButtonTemplate = Template<GearIconButton>(root, "Icon");
        view.gearDetailTemplate = Template<GearPickUpDetail>(root, "Page");
        view.viewModel = new GearPickUp();
        view.Initialize();
        Frames(2);
        Assert.Equal(
            (0, 0, 0),
            (view.detailCarouselView.GetPageCount(), view.vekDetailList.Count, view.vekIconButtonList.Count)
        );

        // No close action is set yet, so this click must pass without throwing; the count of 1
        // below comes from the second click alone.
        view.OnClickClose();
        var closed = 0;
        view.viewModel.actClose = () => closed++;
        view.OnClickClose();
        Assert.Equal(1, closed);
    }
}
