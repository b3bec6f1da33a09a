using Engine;
using Engine.UI;

namespace Client.Tests.UI;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public class DynamicVirtualScrollViewTests : UIScene
{
    private const float RowHeight = 100f;
    private readonly NumberList list;
    private readonly List<int> bound = [];
    private readonly List<int> scrollIndices = [];

    public class Row : Behaviour { }

    public class NumberList : DynamicVirtualScrollView<int, Row> { }

    public DynamicVirtualScrollViewTests()
    {
        var root = new SceneObject("Canvas", typeof(RectTransform));
        root.AddComponent<Canvas>();
        var view = new SceneObject("List", typeof(RectTransform));
        view.transform.SetParent(root.transform, worldPositionStays: false);
        ((RectTransform)view.transform).sizeDelta = new Vector2(750f, 500f);
        list = CreateList<NumberList>(view, root.transform, ScrollArea.MovementType.Unrestricted);
        list.cellSize = new Vector2(750f, RowHeight);
        list.isFlexible = true;
        list.onChangeScrollIndex = scrollIndices.Add;
        Frames(1);
    }

    /// <summary>A vertical scroll area on <paramref name="view"/> with its viewport and a top-anchored content.</summary>
    public static ScrollArea CreateScrollArea(SceneObject view, ScrollArea.MovementType? movement = null)
    {
        var scroll = view.AddComponent<ScrollArea>();
        scroll.horizontal = false;
        if (movement is { } kind)
            scroll.movementType = kind;
        scroll.inertia = false;
        var viewport = new SceneObject("Viewport", typeof(RectTransform));
        viewport.transform.SetParent(view.transform, worldPositionStays: false);
        scroll.viewport = (RectTransform)viewport.transform;
        var content = new SceneObject("Content", typeof(RectTransform));
        content.transform.SetParent(viewport.transform, worldPositionStays: false);
        scroll.content = (RectTransform)content.transform;
        scroll.content.pivot = new Vector2(0f, 1f);
        return scroll;
    }

    /// <summary>A vertical list on <paramref name="view"/>: its scroll area, viewport, content and a hidden row template.</summary>
    public static TList CreateList<TList>(SceneObject view, Transform templateParent, ScrollArea.MovementType movement)
        where TList : DynamicVirtualScrollView<int, Row>, new()
    {
        var scroll = CreateScrollArea(view, movement);
        var template = new SceneObject("Row", typeof(RectTransform));
        template.SetActive(false);
        template.transform.SetParent(templateParent, worldPositionStays: false);
        var created = view.AddComponent<TList>();
        created.scrollView = scroll;
        created.container = scroll.content;
        created.item = template.AddComponent<Row>();
        return created;
    }

    private void Show(int count)
    {
        list.Initialize(Enumerable.Range(0, count).ToList());
        list.onUpdate = (_, record) => bound.Add(record);
        Frames(2);
        scrollIndices.Clear();
    }

    private void ScrollTo(float pixelsFromTop)
    {
        list.scrollView.verticalNormalizedPosition = 1f - pixelsFromTop / list.scrollRange.y;
        Frames(1);
    }

    [Fact]
    public void FiveThousandRowsRecycleAPoolOfTheVisibleRowsPlusTwo()
    {
        Show(5000);
        Assert.Equal(7, list.items.Count);
        Assert.Equal(Enumerable.Range(0, 7), bound.Order());
        bound.Clear();

        ScrollTo(RowHeight * 1.5f);

        Assert.Equal([7], bound);
        Assert.Equal([1], scrollIndices);
        bound.Clear();
        ScrollTo(RowHeight * 4000.5f);
        Assert.Equal(Enumerable.Range(4000, 7), bound.Order());
        Assert.Equal(7, list.items.Count);
    }

    [Fact]
    public void FewerRecordsThanCellsMakeOnlyTheirItemsAndShrinkingHidesTheSurplus()
    {
        Show(3);
        Assert.Equal(3, list.items.Count);

        list.RemoveRange(1, 10);
        Assert.Equal(1, list.dataCount);
        Assert.Equal([true, false, false], list.items.Select(row => row.item.sceneObject.activeSelf));
        list.AddRange([5, 6]);
        Assert.All(list.items, row => Assert.True(row.item.sceneObject.activeSelf));
    }

    // A list scrolled down and then given new records shows their start from that frame on, before the focus it
    // asks for applies: a tap in between lands on what is drawn.
    [Fact]
    public void NewRecordsStandAtTheStartAtOnce()
    {
        Show(50);
        ScrollTo(RowHeight * 20f);
        Assert.True(list.container.anchoredPosition.y > RowHeight);

        list.Initialize(Enumerable.Range(100, 8).ToList());
        Assert.Equal(0f, list.container.anchoredPosition.y, 3);
        Frames(2);
        Assert.Equal(0f, list.container.anchoredPosition.y, 3);
    }

    [Fact]
    public void RefreshRebindsEveryLiveRowAndAFocusOnAShortListStaysValid()
    {
        Show(3);
        bound.Clear();

        list.Refresh();
        Assert.Equal([0, 1, 2], bound.Order());

        list.SetFocus(2);
        Frames(2);
        Assert.True(float.IsFinite(list.scrollView.verticalNormalizedPosition));
        Assert.All(list.items, row => Assert.True(row.item.sceneObject.activeSelf));
    }

    [Fact]
    public void AFlexibleListSetUpAgainOnASmallerViewHidesTheItemsItNoLongerNeeds()
    {
        Show(5000);
        Assert.Equal(7, list.items.Count);

        ((RectTransform)list.scrollView.transform).sizeDelta = new Vector2(750f, 250f);
        Frames(1);
        list.Initialize(Enumerable.Range(0, 5000).ToList());
        Frames(2);

        Assert.Equal(4, list.items.Count(row => row.item.sceneObject.activeSelf));
        Assert.Equal(7, list.items.Count);
    }

    // A view too narrow for one cell leaves the pool no slot: the content collapses, no row of the earlier shape
    // stays drawn, and the first visible row is reported as the start again.
    [Fact]
    public void AFlexibleListSetUpAgainOnAViewWithNoRoomForACellHidesEveryItem()
    {
        Show(5000);
        ScrollTo(RowHeight * 3.5f);
        Assert.Equal([3], scrollIndices);

        ((RectTransform)list.scrollView.transform).sizeDelta = new Vector2(300f, 500f);
        Frames(1);
        list.Initialize(Enumerable.Range(0, 5000).ToList());
        Frames(2);

        Assert.Equal(Vector2.zero, list.container.sizeDelta);
        Assert.All(list.items, row => Assert.False(row.item.sceneObject.activeSelf));
        Assert.Equal([3, 0], scrollIndices);
    }

    // A fixed shape below one row or one column has no cell, whatever the other count: two negative counts must
    // not multiply into a pool of items that no slot shows.
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-1, 3)]
    [InlineData(-1, -2)]
    public void AFixedShapeBelowOneRowOrColumnMakesNoItems(int rows, int columns)
    {
        list.isFlexible = false;
        list.numRows = rows;
        list.numColumns = columns;
        Show(5);

        Assert.Empty(list.items);
        Assert.Equal(Vector2.zero, list.container.sizeDelta);
    }

    // A list scrolled to its end and given new records keeps its offset from the first frame, capped at the new
    // range; a paging listener hears of the first visible row only when it changes, never of the start in between.
    [Theory]
    [InlineData(30, 1500f, new int[0])]
    [InlineData(20, 1500f, new int[0])]
    [InlineData(12, 700f, new[] { 7 })]
    public void ARebuildKeepsTheOffsetAndTellsOnlyTheIndexItEndsAt(int count, float kept, int[] told)
    {
        Show(20);
        ScrollTo(RowHeight * 15f);
        Assert.Equal([15], scrollIndices);
        scrollIndices.Clear();

        list.Rebuild(Enumerable.Range(100, count).ToList());
        Assert.Equal(kept, list.scrollPositionY, 1);
        Frames(1);
        Assert.Equal(kept, list.scrollPositionY, 1);
        Frames(2);

        Assert.Equal(kept, list.scrollPositionY, 1);
        Assert.Equal(told, scrollIndices);
        Assert.Equal((int)(kept / RowHeight), list.GetFocusedIndex());
    }

    // A focus asked for right after a rebuild is where the list comes to rest: the offset kept in between, the end
    // of a shorter range here, is never told to a listener that would take it for the end being reached.
    [Fact]
    public void AFocusRightAfterARebuildIsTheOnlyIndexTold()
    {
        Show(40);
        ScrollTo(RowHeight * 30f);
        scrollIndices.Clear();

        list.Rebuild(Enumerable.Range(100, 20).ToList());
        list.SetFocus(0);
        Frames(3);

        Assert.Equal([0], scrollIndices);
        Assert.Equal(0, list.GetFocusedIndex());
    }
}
