using Engine;
using Engine.UI;

namespace Client.Tests.UI;

/// <summary>The variable-size recycling list: 100 rows of 50 in a view 200 tall.</summary>
public sealed class TemplateVirtualScrollTests : UIScene
{
    private sealed class Row(SceneObject sceneObject, string itemData, int dataIndex)
        : VirtualScrollViewTemplateItem<string>(sceneObject, itemData, dataIndex)
    {
        public string shown;

        public override void DisplayItem() => shown = ItemData;
    }

    private sealed class Rows : VirtualScrollViewTemplate<string>
    {
        public override VirtualScrollViewTemplateItem<string> CreateTemplateItem(
            SceneObject o,
            string data,
            int index
        ) => new Row(o, data, index);

        public override Vector3 GetTemplateSize(int dataIndex) => new(100f, 50f, 0f);
    }

    private static Rows List(int count)
    {
        var list = ScrollLists.Make<Rows, string>("Template", 50f);
        list.SetItemDatas([.. Enumerable.Range(0, count).Select(i => "行" + i)]);
        list.SetUp();
        return list;
    }

    private static int[] Shown(Rows list) => [.. list.TemplateItems.Select(item => item.DataIndex)];

    [Fact]
    public void Rows_that_leave_the_view_far_enough_come_back_at_the_other_end()
    {
        var list = List(100);
        Assert.Equal(8, list.TemplateItems.Count);
        // Half the first item, then every line's extent: the layout the list was designed with.
        Assert.Equal(5025f, list.CanvasRectTransform.sizeDelta.y, 2);

        list.CanvasRectTransform.localPosition = new Vector3(0f, 300f, 0f);
        Frames(1);
        Assert.Equal([4, 5, 6, 7, 8, 9, 10, 11], Shown(list));
        // The moved items stay in the scratch list, in the order they were rebound, until the next move.
        Assert.Equal([8, 9, 10, 11], list.UpdateTemplates.Select(item => item.DataIndex));
        Assert.Equal("行8", ((Row)list.TemplateItems[4]).shown);
        Assert.Equal(-(25f + 50f * 8), list.TemplateItems[4].SceneObject.transform.localPosition.y, 2);

        list.CanvasRectTransform.localPosition = Vector3.zero;
        Frames(1);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], Shown(list));
    }

    [Fact]
    public void A_view_that_shows_part_of_an_item_gets_a_live_item_for_that_part_too()
    {
        var list = List(100);
        // 220 over rows of 50 is 4.4 rows; with the 4 lines of margin that is 8.4, so nine live items.
        list.ScrollViewRectTransform.sizeDelta = new Vector2(100f, 220f);
        list.SetUp();
        Assert.Equal(9, list.TemplateItems.Count);
    }

    [Fact]
    public void Fewer_records_than_live_items_give_one_item_each_and_nothing_moves_past_the_ends()
    {
        var list = List(3);
        Assert.Equal(3, list.TemplateItems.Count);
        list.CanvasRectTransform.localPosition = new Vector3(0f, 900f, 0f);
        Frames(1);
        Assert.Equal([0, 1, 2], Shown(list));
    }
}
