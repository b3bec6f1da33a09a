using Engine;
using Engine.UI;

namespace Client.Tests.UI;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public class VirtualCarouselTests : UIScene
{
    public class Banner : Behaviour { }

    public class BannerCarousel : VirtualCarouselRect<string, Banner> { }

    private readonly BannerCarousel carousel;
    private readonly Banner template;
    private readonly List<string> bound = [];

    public VirtualCarouselTests()
    {
        var root = new SceneObject("Canvas", typeof(RectTransform));
        root.AddComponent<Canvas>();
        var view = new SceneObject("Carousel", typeof(RectTransform));
        view.transform.SetParent(root.transform, worldPositionStays: false);
        ((RectTransform)view.transform).sizeDelta = new Vector2(600f, 300f);
        carousel = view.AddComponent<BannerCarousel>();
        var content = new SceneObject("Content", typeof(RectTransform));
        content.transform.SetParent(view.transform, worldPositionStays: false);
        carousel.content = (RectTransform)content.transform;
        var page = new SceneObject("Page", typeof(RectTransform));
        ((RectTransform)page.transform).sizeDelta = new Vector2(600f, 300f);
        template = page.AddComponent<Banner>();
        Frames(1);
    }

    private void Show(int records, int page = 0) =>
        carousel.Initialize(
            template,
            3,
            Enumerable.Range(0, records).Select(i => $"banner{i}").ToArray(),
            (_, record, _) => bound.Add(record),
            page: page
        );

    private void Settle() => Frames(120);

    [Fact]
    public void EachTurnOfFivePagesRebindsOnlyTheObjectThatWrapped()
    {
        Show(5, page: 2);
        Assert.Equal(["banner1", "banner2", "banner3"], bound);
        // The first alignment rotates from no page (-1) to page 2 like any turn: the template lands in the last slot.
        Assert.Equal(2, template.transform.GetSiblingIndex());
        bound.Clear();
        var turns = 0;
        carousel.m_OnScrollEnd.AddListener(() => turns++);

        carousel.OnClickRight();
        carousel.OnClickRight();
        Settle();

        Assert.Equal(3, carousel.GetCurrentPageIndex());
        Assert.Equal(["banner4"], bound);
        Assert.Equal(1, turns);
        carousel.OnClickRight();
        Settle();
        carousel.OnClickRight();
        Settle();
        Assert.Equal(0, carousel.GetCurrentPageIndex());
        Assert.Equal(["banner4", "banner0", "banner1"], bound);
    }

    [Fact]
    public void TwoRecordsMakeARingOfFourPagesOnThreeObjects()
    {
        Show(2);

        Assert.Equal(["banner1", "banner0", "banner1"], bound);
        Assert.Equal(2, carousel.GetPageCount());
        carousel.ScrollPrev();
        Settle();
        Assert.Equal(1, carousel.GetCurrentPageIndex());
        carousel.ScrollNext();
        Settle();
        Assert.Equal(0, carousel.GetCurrentPageIndex());
    }

    [Fact]
    public void OnePageNeitherScrollsNorShowsArrows()
    {
        var arrows = new SceneObject("Left", typeof(RectTransform)).AddComponent<Image>();
        carousel.m_LeftImage = arrows;

        Show(1);

        Assert.False(carousel.horizontal);
        Assert.Equal(0f, arrows.color.a);
        Assert.Single(bound);
    }

    [Fact]
    public void AutomaticMovementTurnsOnlyAfterTheIdleTime()
    {
        Show(3);
        carousel.AutoMove = true;
        carousel.m_AutoMoveDuration = 1f;

        Frames(30);
        Assert.Equal(0, carousel.GetCurrentPageIndex());
        Frames(40);
        Assert.Equal(1, carousel.GetCurrentPageIndex());
    }

    // Five pages of 600 pixels, resting on page 2. The finger drags 400 pixels, past half a page, so the page it drags
    // towards is current before the release; the flick then decides where the carousel settles.
    [Theory]
    [InlineData(-400f, 2000f, 2)] // dragged left, flicked back: the page the drag began on
    [InlineData(-400f, -2000f, 3)] // dragged left, flicked onwards: the next page, not the one after it
    [InlineData(-400f, 0f, 3)] // dragged left, let go: the nearest page
    [InlineData(400f, -2000f, 2)]
    [InlineData(400f, 2000f, 1)]
    [InlineData(-100f, -2000f, 3)] // a short flick turns one page
    [InlineData(-100f, 0f, 2)] // a short slow drag settles back
    public void AFlickAfterADragTurnsAtMostOnePageFromWhereItBegan(float dragged, float flick, int settled)
    {
        Show(5, page: 2);
        var press = new PointerEvent(null) { button = PointerButton.Left };
        carousel.OnBeginDrag(press);
        var start = carousel.content.anchoredPosition;
        carousel.content.anchoredPosition = new Vector2(start.x + dragged, start.y);
        Frames(1);

        carousel.velocity = new Vector2(flick, 0f);
        carousel.OnEndDrag(press);
        Settle();

        Assert.Equal(settled, carousel.GetCurrentPageIndex());
    }
}
