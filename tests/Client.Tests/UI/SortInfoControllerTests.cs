/*
 * Checks the bar that summarises a list's sort order, sort key and filter state. The constructor
 * builds a fresh bar for each test with a label and a two-object badge frame, and the tests pass
 * it sort models and read the label and badges back.
 */
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using ZUIScripts;

namespace Client.Tests.UI;

public sealed class SortInfoControllerTests : UIScene
{
    private readonly SortInfoController bar;
    private readonly SceneObject[] badges;

    public SortInfoControllerTests()
    {
        // The order matters: index 0 is shown without a filter and index 1 with one.
        badges = [new("NoFilter"), new("Filter")];
        var root = new SceneObject("SortInfo", typeof(RectTransform));
        // The bar is wired up while inactive; SetInfoVek is what turns it on.
        root.SetActive(false);
        bar = root.AddComponent<SortInfoController>();
        var label = new SceneObject("Label", typeof(RectTransform));
        label.transform.SetParent(root.transform, false);
        label.AddComponent<Engine.UI.Text>();
        bar.textSort = label.AddComponent<XIUIText>();
        bar.selectFilter = new SceneObject("Badge").AddComponent<XIUIFrame>();
        bar.selectFilter.FrameKeys.AddRange(badges);
    }

    [Fact]
    public void The_bar_shows_its_order_and_key_joined_and_a_badge_while_weapons_are_filtered()
    {
        var weapons = new VEKSortModel();
        weapons.sort.priority = VEKSortModel.Priority.Level;
        // Switching off a single range is enough to count as filtering.
        weapons.sort.ranges[VEK.Range.SHORT] = false;
        bar.SetInfoVek(weapons);
        Assert.True(bar.sceneObject.activeSelf);
        Assert.Equal("降順、Lv.", bar.textSort.Text);
        Assert.Equal([false, true], badges.Select(badge => badge.activeSelf));

        // No key has the value 99, so the label shows the order alone, without the separator.
        weapons.sort.priority = (VEKSortModel.Priority)99;
        weapons.sort.ranges[VEK.Range.SHORT] = true;
        bar.SetInfoVek(weapons);
        Assert.Equal("降順", bar.textSort.Text);
        Assert.Equal([true, false], badges.Select(badge => badge.activeSelf));
    }

    [Fact]
    public void Gear_never_shows_a_filter_and_absent_containers_are_ignored()
    {
        bar.SetInfoGear(new GearSortModel { order = GearSortModel.Order.Ascending });
        Assert.StartsWith("昇順", bar.textSort.Text);
        Assert.Equal(0, bar.selectFilter.Num);
        // Neither container is assigned yet, so these two calls must do nothing and not throw.
        bar.SetVisibleSort(false);
        bar.SetVisibleFilter(false);
        bar.filterContainer = new SceneObject("Filters");
        bar.SetVisibleFilter(false);
        Assert.False(bar.filterContainer.activeSelf);
    }
}
