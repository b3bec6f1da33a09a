/*
 * Checks that a recycling list lands on the record it was told to focus when the moment is
 * awkward. ScaledListTests scales the surrounding panel towards 1 while the list settles, and
 * PendingFocusListTests rebuilds the list before a requested focus has been applied. Both record
 * through onUpdate which record each row last drew, because rows are reused and their position
 * alone does not tell. Focus is requested first and checked only after some frames.
 */
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

/// <summary>
/// A vertical list filled and focused while the window around it still scales in, as a modal's list is: its rows
/// must stand in their one column, on the focused records, however the sideways position reads meanwhile.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public class ScaledListTests : UIScene
{
    private const float RowHeight = 150f;
    private const float Spacing = 10f;
    private readonly RectTransform panel;
    private readonly NumberList list;
    /// <summary>
    /// Keyed by row, so a reused row overwrites its old entry and the value is the record it shows
    /// now.
    /// </summary>
    private readonly Dictionary<DynamicVirtualScrollViewTests.Row, int> shown = [];

    /// <summary>
    /// Closes the generic list over int records, giving CreateList a concrete component type;
    /// PendingFocusListTests uses it as well.
    /// </summary>
    public class NumberList : DynamicVirtualScrollView<int, DynamicVirtualScrollViewTests.Row> { }

    public ScaledListTests()
    {
        var root = new SceneObject("Canvas", typeof(RectTransform));
        root.AddComponent<Canvas>();
        ((RectTransform)root.transform).sizeDelta = new Vector2(750f, 1334f);
        var window = new SceneObject("Panel", typeof(RectTransform));
        window.transform.SetParent(root.transform, worldPositionStays: false);
        panel = (RectTransform)window.transform;
        panel.sizeDelta = new Vector2(702.1739f, 1100f);
        var view = new SceneObject("List", typeof(RectTransform));
        view.transform.SetParent(panel, worldPositionStays: false);
        var viewRect = (RectTransform)view.transform;
        // The anchors span 0.92 of the panel's width and 0.65 of its height: 702.1739 × 0.92 is
        // about 646, the cell width, and 1100 × 0.65 is 715. The single column therefore fills the
        // view with no room sideways.
        viewRect.anchorMin = new Vector2(0.04f, 0.14f);
        viewRect.anchorMax = new Vector2(0.96f, 0.79f);
        viewRect.sizeDelta = Vector2.zero;
        list = DynamicVirtualScrollViewTests.CreateList<NumberList>(
            view,
            root.transform,
            ScrollArea.MovementType.Clamped
        );
        ((RectTransform)list.item.transform).pivot = new Vector2(0f, 1f);
        list.cellSize = new Vector2(646f, RowHeight);
        list.spacing = new Vector2(0f, Spacing);
        list.numColumns = 1;
        list.numRows = 6;
        Frames(1);
    }

    [Theory]
    [InlineData(1.2f, 0)]
    [InlineData(1.2f, 5)]
    [InlineData(1.13f, 9)]
    [InlineData(0.97f, 12)]
    public void RowsFocusedWhileTheWindowIsScaledStandInOneColumnOnTheFocusedRecords(float scale, int focus)
    {
        panel.localScale = Vector3.one * scale;
        list.Initialize(Enumerable.Range(0, 20).ToList());
        list.onUpdate = (row, record) => shown[row.item] = record;
        list.SetFocus(focus);
        for (var step = 0; step < 12; step++)
        {
            // Moves evenly from the given scale at step 0 to exactly 1 at step 11, so the window
            // is at rest when the rows are checked.
            panel.localScale = Vector3.one * (scale + (1f - scale) * step / 11f);
            Frames(1);
        }

        Assert.Equal(0f, list.container.anchoredPosition.x, 3);
        var live = list.items.Where(row => row.item.sceneObject.activeSelf).ToList();
        Assert.NotEmpty(live);
        Assert.All(live, row => Assert.Equal(0f, ((RectTransform)row.item.transform).anchoredPosition.x, 3));
        // A row takes 160 with its spacing, so four fit whole in 715 and the topmost record can be
        // at most 16. The focuses here end at 12, so the limit does not alter them.
        var first = System.Math.Min(focus, 20 - 4);
        Assert.Contains(live, row => shown[row.item] == first);
        // Leaves room for one recycled row above the focus and for those at and below the lower
        // edge.
        Assert.All(live, row => Assert.InRange(shown[row.item], first - 1, first + 6));
    }
}

/// <summary>
/// A list rebuilt again before a focus it was given has been applied (a page that arrives in the same frame as
/// the one the focus was for) keeps that focus rather than the offset it still stands at.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public class PendingFocusListTests : UIScene
{
    [Fact]
    public void ARebuildInTheFrameOfAFocusKeepsTheFocus()
    {
        var root = new SceneObject("Canvas", typeof(RectTransform));
        root.AddComponent<Canvas>();
        var view = new SceneObject("List", typeof(RectTransform));
        view.transform.SetParent(root.transform, worldPositionStays: false);
        ((RectTransform)view.transform).sizeDelta = new Vector2(646f, 700f);
        var list = DynamicVirtualScrollViewTests.CreateList<ScaledListTests.NumberList>(
            view,
            root.transform,
            ScrollArea.MovementType.Clamped
        );
        list.cellSize = new Vector2(646f, 200f);
        list.numColumns = 1;
        list.numRows = 6;
        var shown = new Dictionary<DynamicVirtualScrollViewTests.Row, int>();
        list.Initialize(Enumerable.Range(1, 20).ToList());
        list.onUpdate = (row, rank) => shown[row.item] = rank;
        Frames(2);
        // Scrolls to the far end first, so that the old offset and the focus on index 0 lie far
        // apart.
        list.scrollPositionY = list.scrollRange.y;
        Frames(3);

        list.Rebuild(Enumerable.Range(1, 20).ToList());
        list.SetFocus(0);
        // No frame has run since SetFocus, so the list still stands at the end. Keeping that
        // offset here would lose the focus.
        list.Rebuild(Enumerable.Range(1, 40).ToList());
        Frames(3);

        Assert.Equal(0, list.GetFocusedIndex());
        var live = list.items.Where(i => i.item.sceneObject.activeSelf).Select(i => shown[i.item]).ToList();
        // The records start at 1, so index 0 shows record 1, which is not among the rows near the
        // end.
        Assert.Contains(1, live);
    }
}
