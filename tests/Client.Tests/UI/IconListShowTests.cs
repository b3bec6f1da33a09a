/*
 * Checks how IconListShow.Show fills a virtual list on its first call and on later ones, with the
 * caller's isSet flag telling the two apart. The constructor wires a scroll area, an inactive row
 * template and 100-unit cells by hand.
 */
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public class IconListShowTests : UIScene
{
    public class IconList : DynamicVirtualScrollView<int, IconButton> { }

    private readonly IconList list;

    public IconListShowTests()
    {
        var root = new SceneObject("Canvas", typeof(RectTransform));
        root.AddComponent<Canvas>();
        var view = new SceneObject("List", typeof(RectTransform));
        view.transform.SetParent(root.transform, worldPositionStays: false);
        ((RectTransform)view.transform).sizeDelta = new Vector2(750f, 500f);
        var scroll = DynamicVirtualScrollViewTests.CreateScrollArea(view);
        var template = new SceneObject("Icon", typeof(RectTransform));
        template.SetActive(false);
        template.transform.SetParent(root.transform, worldPositionStays: false);
        list = view.AddComponent<IconList>();
        list.scrollView = scroll;
        list.container = scroll.content;
        list.item = template.AddComponent<IconButton>();
        list.cellSize = new Vector2(750f, 100f);
        list.isFlexible = true;
        Frames(1);
    }

    [Fact]
    public void TheFirstShowingBindsTheShownRowsOnceTheListIsSetUpAndLaterOnesRebuild()
    {
        var isSet = false;
        // Each binding also notes whether the list was initialized at that moment, which exposes
        // rows bound too early.
        var bound = new List<(int record, bool setUp)>();
        void Bind(DynamicVirtualScrollView<int, IconButton>.ListItem _, int record) =>
            bound.Add((record, list.initialized));

        IconListShow.Show(list, ref isSet, [0, 1, 2], Bind);

        // No frame has run since Show, so set-up and binding both happened inside the call; three
        // 100-unit rows fit the 500-unit view.
        Assert.True(isSet);
        Assert.Equal([(0, true), (1, true), (2, true)], bound);

        bound.Clear();
        IconListShow.Show(list, ref isSet, [7, 8], Bind);
        Frames(2);

        // Distinct and Order allow a rebuild to bind a row more than once or in another order.
        Assert.Equal([7, 8], bound.Select(b => b.record).Distinct().Order());
        Assert.All(bound, b => Assert.True(b.setUp));
    }
}
