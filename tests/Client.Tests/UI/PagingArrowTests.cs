/*
 * Checks the paging arrows of a scrolling list, the scroll to a focused item, and the tab
 * selector. Arrows builds a 600-wide view over a row of 100-wide cells, so six items fill a page.
 * A test sets the normalized scroll position, clicks an arrow and reads targetNormalizedPosition,
 * the place the list is to ease towards, without waiting for the movement.
 */
using Engine;
using Engine.UI;
using ZUIScripts;

namespace Client.Tests.UI;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public class PagingArrowTests : UIScene
{
    private static ScrollValueController Arrows(int items)
    {
        var view = new SceneObject("PickUp", typeof(RectTransform));
        ((RectTransform)view.transform).sizeDelta = new Vector2(600f, 200f);
        var scroll = view.AddComponent<ScrollArea>();
        scroll.vertical = false;
        var content = new SceneObject("Content", typeof(RectTransform));
        content.transform.SetParent(view.transform, worldPositionStays: false);
        scroll.content = (RectTransform)content.transform;
        // The content width follows the item count: 18 items give 1800, which is three views of
        // 600.
        scroll.content.sizeDelta = new Vector2(items * 100f, 100f);
        var controller = view.AddComponent<ScrollValueController>();
        controller.scrView = scroll;
        controller.rectTransform = (RectTransform)view.transform;
        controller.grid = content.AddComponent<GridLayout>();
        controller.grid.cellSize = new Vector2(100f, 100f);
        controller.prevArrowButton = new SceneObject("Prev").AddComponent<Button>();
        controller.nextArrowButton = new SceneObject("Next").AddComponent<Button>();
        // Comes last because it works with the parts assigned above: for a list that fits, it
        // hides both arrow buttons.
        controller.InitPagingArrow(items);
        return controller;
    }

    [Fact]
    public void TwentyPagesTurnWithoutDividingByZeroAndTheLastGoesToTheEnd()
    {
        var arrows = Arrows(120);
        // 120 items at six a page make 20 pages.
        Assert.Equal(20, arrows.maxScrollPageNumber);

        arrows.scrView.horizontalNormalizedPosition = 0f;
        arrows.OnClickNextArrow();
        Assert.Equal(arrows.distScrollX, arrows.targetNormalizedPosition, 5);
        // Close to either end a whole page no longer fits, so the target is held at 1 going
        // forward and at 0 going back.
        arrows.scrView.horizontalNormalizedPosition = 0.99f;
        arrows.OnClickNextArrow();
        Assert.Equal(1f, arrows.targetNormalizedPosition);
        arrows.scrView.horizontalNormalizedPosition = 0.01f;
        arrows.OnClickPrevArrow();
        Assert.Equal(0f, arrows.targetNormalizedPosition);
    }

    [Fact]
    public void AProgressAHairShortOfAPageCountsAsOnItInWholeTenths()
    {
        // Three pages of six: a page is 600 / 1170 of the progress.
        var arrows = Arrows(18);
        var page = arrows.distScrollX;

        // With a page of about 0.513, 0.505 is 0.98 of a page and counts as 1.0 in tenths, so next
        // goes on to the end. In the same way 0.3 is 0.6 of a page and next goes to page one,
        // while 0.52 is 1.0 and previous goes back to the start.
        arrows.scrView.horizontalNormalizedPosition = 0.505f;
        arrows.OnClickNextArrow();
        Assert.Equal(1f, arrows.targetNormalizedPosition);
        arrows.scrView.horizontalNormalizedPosition = 0.3f;
        arrows.OnClickNextArrow();
        Assert.Equal(page, arrows.targetNormalizedPosition, 5);
        arrows.scrView.horizontalNormalizedPosition = 0.52f;
        arrows.OnClickPrevArrow();
        Assert.Equal(0f, arrows.targetNormalizedPosition);
    }

    /// <summary>
    /// For item 9 the value is made of two parts. Its centre at 9.5 less half of the four visible
    /// cells is 7.5, out of the 16 cells beyond the view; the padding of 10 is then taken off over
    /// 1420, which is 20 cells of 100 plus 20 of padding less the view's 600. Items near the ends
    /// are held at 0.001 and 1.
    /// </summary>
    [Theory]
    // One line of twenty cells of 100 with a padding of 10 each side, a 600-wide view and a 400-wide viewport: four cells are in
    // view, and the lead counts against the view's own width.
    [InlineData(0, 0.001f)]
    [InlineData(9, 7.5f / 16f - 10f / 1420f)]
    [InlineData(18, 1f)]
    public void FocusOnAnItemOfAHorizontalListWithANarrowerViewport(int focus, float expected)
    {
        var arrows = Arrows(20);
        arrows.grid.constraintCount = 1;
        arrows.grid.padding = new RectOffset(10, 10, 0, 0);
        var viewport = new SceneObject("Viewport", typeof(RectTransform));
        viewport.transform.SetParent(arrows.transform, worldPositionStays: false);
        ((RectTransform)viewport.transform).sizeDelta = new Vector2(400f, 200f);
        arrows.scrView.viewport = (RectTransform)viewport.transform;

        var routine = arrows.SetPosition2(focus, 20);
        // Runs the coroutine to its end without engine frames, so the target is read before any
        // easing moves the list.
        while (routine.MoveNext()) { }

        Assert.True(arrows.isEasing);
        Assert.Equal(expected, arrows.targetNormalizedPosition, 5);
    }

    [Fact]
    public void AListThatFitsTheViewHasNoArrows()
    {
        // Six cells of 100 fill the 600-wide view exactly, the largest count that needs no paging.
        var arrows = Arrows(6);

        Assert.False(arrows.prevArrowButton.sceneObject.activeSelf);
        Assert.False(arrows.nextArrowButton.sceneObject.activeSelf);
    }

    [Fact]
    public void TheSelectedTabIsDisabledAndNoneHidesAllWithSelectedOnly()
    {
        var tabs = new SceneObject("Tabs").AddComponent<TabChanger>();
        tabs.useSelectedOnly = true;
        tabs.tabList.AddRange(
            Enumerable.Range(0, 3).Select(i => new SceneObject($"Tab{i}").AddComponent<ButtonExtends>())
        );

        tabs.Selected = 1;
        // The selected tab is the disabled one, so it cannot be pressed again; with
        // useSelectedOnly it is also the only one left active.
        Assert.Equal([true, false, true], tabs.tabList.Select(tab => tab.IsEnabled));
        Assert.Equal([false, true, false], tabs.tabList.Select(tab => tab.sceneObject.activeSelf));
        // There are three tabs, so index 7 is out of range and is stored as -1, meaning no
        // selection.
        tabs.Selected = 7;
        Assert.Equal(-1, tabs.Selected);
        Assert.All(tabs.tabList, tab => Assert.False(tab.sceneObject.activeSelf));
    }
}
