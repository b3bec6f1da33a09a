/*
 * Checks page turning in CarouselRect, its vertical variant and the Pager that draws its dots.
 * Carousel builds a wired horizontal carousel and calls Initialize last, once content, layout,
 * loop flag and arrows are in place. The tests then turn pages, let frames pass for the scroll to
 * finish, and compare the page index, the scroll position and the arrows' alpha. In looping mode
 * the pages are reordered as siblings, which Order makes visible.
 */
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

/// <summary>The page carousel over live pages of 200 units with a spacing of 10.</summary>
public sealed class CarouselRectTests : UIScene
{
    private static (CarouselRect carousel, List<RectTransform> pages) Carousel(int count, bool loop)
    {
        var root = new SceneObject("Carousel", typeof(RectTransform));
        ((RectTransform)root.transform).sizeDelta = new Vector2(200f, 100f);
        var carousel = root.AddComponent<CarouselRect>();
        var content = new SceneObject("Content", typeof(RectTransform));
        content.transform.SetParent(root.transform, false);
        carousel.content = (RectTransform)content.transform;
        carousel.m_ContentLayoutGroup = content.AddComponent<RowLayout>();
        carousel.m_ContentLayoutGroup.spacing = 10f;
        carousel.m_FakeLoop = loop;
        var pages = new List<RectTransform>();
        for (var i = 0; i < count; i++)
        {
            var page = new SceneObject("Page" + i, typeof(RectTransform));
            page.transform.SetParent(content.transform, false);
            var rect = (RectTransform)page.transform;
            rect.sizeDelta = new Vector2(200f, 100f);
            rect.pivot = new Vector2(0.5f, 0.5f);
            pages.Add(rect);
        }
        carousel.m_LeftButton = Arrow(root, "Left");
        carousel.m_RightButton = Arrow(root, "Right");
        carousel.Initialize(pages);
        return (carousel, pages);
    }

    /// <summary>
    /// The target graphic is set explicitly because the tests read the arrow's visibility from that
    /// graphic's alpha.
    /// </summary>
    private static Button Arrow(SceneObject parent, string name)
    {
        var arrow = new SceneObject(name, typeof(RectTransform));
        arrow.transform.SetParent(parent.transform, false);
        var button = arrow.AddComponent<Button>();
        button.targetGraphic = arrow.AddComponent<Image>();
        return button;
    }

    /// <summary>
    /// Lists the original page numbers from the first sibling to the last: [2, 0, 1] means that
    /// page 2 lies leftmost, with page 0 in the middle.
    /// </summary>
    private static int[] Order(List<RectTransform> pages) =>
        [.. pages.OrderBy(page => page.GetSiblingIndex()).Select(page => pages.IndexOf(page))];

    [Fact]
    public void Without_looping_the_last_page_turns_back_onto_itself_and_its_right_arrow_goes_clear()
    {
        var (carousel, _) = Carousel(3, loop: false);
        Assert.Equal(0f, carousel.m_LeftButton.targetGraphic.color.a);
        Assert.Equal(new Vector2(0f, 0f), carousel.GetPagePosition(0));
        // Each page takes its width of 200 plus the spacing of 10, so page 2 sits at -2 × 210 =
        // -420.
        Assert.Equal(new Vector2(-420f, 0f), carousel.GetPagePosition(2));

        carousel.SetCurentPageIndex(2);
        // There is no page after the last one. The scroll must end where it began, with the right
        // arrow clear and the automatic scroll finished.
        carousel.ScrollNext();
        Frames(120);

        Assert.Equal(2, carousel.GetCurrentPageIndex());
        Assert.Equal(-420f, carousel.GetScrollPosition().x, 3);
        Assert.Equal(0f, carousel.m_RightButton.targetGraphic.color.a);
        Assert.False(carousel.m_AutoScroll);
    }

    [Fact]
    public void Looping_keeps_a_neighbour_on_each_side_of_the_current_page()
    {
        var (carousel, pages) = Carousel(3, loop: true);
        // Page 0 is current, so the last page is moved in front of it to give it a left neighbour.
        Assert.Equal([2, 0, 1], Order(pages));
        var ended = 0;
        carousel.m_OnScrollEnd.AddListener(() => ended++);

        carousel.ScrollPrev();
        Frames(120);

        Assert.Equal(2, carousel.GetCurrentPageIndex());
        Assert.Equal(1, ended);
        // Page 2 is now current and page 0 follows it, so the order has rotated by one. Both sides
        // have a neighbour, which keeps the left arrow visible.
        Assert.Equal([1, 2, 0], Order(pages));
        Assert.Equal(1f, carousel.m_LeftButton.targetGraphic.color.a);
    }

    [Theory]
    [InlineData(CarouselRect.ScrollDirection.Left, new[] { 1, 0 })]
    [InlineData(CarouselRect.ScrollDirection.Right, new[] { 0, 1 })]
    public void Two_looping_pages_put_the_other_page_on_the_side_the_turn_comes_from(
        CarouselRect.ScrollDirection direction,
        int[] order
    )
    {
        var (carousel, pages) = Carousel(2, loop: true);
        // Two pages cannot fill both sides of the current one, so the direction decides: Left puts
        // page 1 before page 0, Right puts it after.
        carousel.SetScrollPageIndex(0, direction);
        Assert.Equal(order, Order(pages));
    }

    [Fact]
    public void An_idle_vertical_carousel_holds_its_page_and_a_pager_follows_the_page_count()
    {
        var root = new SceneObject("Chapters", typeof(RectTransform));
        var carousel = root.AddComponent<CarouselRectVertical>();
        var content = new SceneObject("Content", typeof(RectTransform));
        content.transform.SetParent(root.transform, false);
        carousel.content = (RectTransform)content.transform;
        var pages = new List<RectTransform>();
        for (var i = 0; i < 3; i++)
        {
            var rect = (RectTransform)new SceneObject("Chapter" + i, typeof(RectTransform)).transform;
            rect.SetParent(content.transform, false);
            rect.sizeDelta = new Vector2(300f, 200f);
            rect.pivot = new Vector2(0.5f, 1f);
            // This content has no layout group, so the pages are stacked by hand. With the pivot
            // at the top edge, each begins 200 units below the previous one.
            rect.anchoredPosition = new Vector2(0f, -200f * i);
            pages.Add(rect);
        }
        carousel.Initialize(pages);
        carousel.SetCurentPageIndex(1);
        var held = carousel.GetPagePosition(1).y;
        // Moved 57 units off its page without any drag or scroll; a single frame must bring the
        // content back to the held position.
        carousel.content.anchoredPosition = new Vector2(0f, held + 57f);
        Frames(1);
        Assert.Equal(held, carousel.content.anchoredPosition.y, 3);

        var watched = Carousel(3, loop: false).carousel;
        var pager = new SceneObject("Dots", typeof(RectTransform)).AddComponent<Pager>();
        pager.m_CarouselRect = watched;
        pager.m_DotTemplate = new SceneObject("Dot", typeof(RectTransform)).AddComponent<Image>();
        Frames(1);
        Assert.Equal(3, pager.dotList.Count);
        // Initialising again with one page must reduce the dots from three to one. The pager picks
        // the change up during the next frame.
        watched.Initialize([watched.itemTransforms[0]]);
        Frames(1);
        Assert.Single(pager.dotList);
    }
}
