/*
 * Checks that a click listener belongs to a record of a recycling list and not to an icon. The
 * list makes icons for only some of its 40 records and reassigns them on scrolling. The listener
 * is registered before SetUp, for a record that no icon shows at first.
 */
using Engine;
using Engine.UI;
using VEK = Nemor.ViewModel.VEK;

namespace Client.Tests.UI;

/// <summary>Weapon icons 100 tall in a view 200 tall: listeners registered per record follow it across recycling.</summary>
public sealed class VekIconListTests : UIScene
{
    private static VekIconVirtualScrollView List(int count)
    {
        var list = ScrollLists.Make<VekIconVirtualScrollView, VEK>("Icon", 100f, icon =>
            icon.AddComponent<VekIconButton>()
        );
        list.SetItemDatas([.. Enumerable.Range(0, count).Select(i => new VEK { name = "武器" + i })]);
        return list;
    }

    private static VekIconVirtualScrollViewItem Showing(VekIconVirtualScrollView list, int index) =>
        (VekIconVirtualScrollViewItem)list.TemplateItems.Single(item => item.DataIndex == index);

    [Fact]
    public void A_click_listener_of_a_record_is_carried_by_whichever_icon_shows_it()
    {
        var list = List(40);
        list.AddClickListener(10, _ => { });
        list.SetUp();
        Assert.DoesNotContain(list.TemplateItems, item => item.DataIndex == 10);
        // A record takes one listener at most, and a second is refused even while no icon shows
        // the record.
        Assert.Throws<ArgumentException>(() => list.AddClickListener(10, _ => { }));

        // Moves the content by seven icon heights. The icons are reassigned in the next frame, and
        // one then shows record 10.
        list.CanvasRectTransform.localPosition = new Vector3(0f, 700f, 0f);
        Frames(1);
        var carrier = Showing(list, 10);
        Assert.Single(carrier.clickCalls);
        Assert.Same(carrier, list.ClickDelegateDatas[10].currentSettedTemplateItem);
        Assert.Same(list.ItemDatas[10], carrier.vekIconButton.viewModel);

        list.RemoveClickListener(10, null);
        Assert.Empty(carrier.clickCalls);
        Assert.Empty(list.ClickDelegateDatas);
    }
}
