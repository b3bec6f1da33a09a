/*
 * Wires a garage view by hand with the objects its tab display writes to, then changes
 * viewModel.tabType and calls UpdateView, SetIcon or SetSortInfo to see which objects end up
 * active and what the texts say. xUnit builds a new instance for each case, so a view carries
 * state from one tab to the next only inside a single test. Two of the tests use that on purpose
 * to check what a tab change leaves behind.
 */
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using Xunit;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Client.Tests.Garage;

/// <summary>
/// What the garage shows beside a tab's list: the sale area and counter, the sort summary with its filter mark and
/// the empty-list notice.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class GarageTabInfoTests : UIScene
{
    private readonly GarageUIView view;

    public GarageTabInfoTests()
    {
        var template = Template<GarageUIView>();
        template.containtsCanvasGroup = template.sceneObject.AddComponent<CanvasGroup>();
        view = GarageUIView.AddView(template, UIViewPriority.Background).view;
        // The six counts all differ, so a counter that reads the wrong pair shows in its text,
        // such as 4/60 where 3/50 is expected.
        view.viewModel = new Nemor.ViewModel.Garage
        {
            numVek = 3,
            numVekMax = 50,
            numGear = 4,
            numGearMax = 60,
            numItem = 7,
            numItemMax = 8,
        };
        view.saleContainer = Child<RectTransform>(view, "Sale").sceneObject;
        view.btnSell = Child<RectTransform>(view, "Sell").sceneObject;
        view.possesionContainer = Child<RectTransform>(view, "Possession").sceneObject;
        view.textPossession = Number(view.possesionContainer.transform, "Count");
        view.textLimit = Number(view.possesionContainer.transform, "Limit");
        view.cautionVek = Child<RectTransform>(view, "CautionVek").sceneObject;
        view.cautionGear = Child<RectTransform>(view, "CautionGear").sceneObject;
        view.cautionItem = Child<RectTransform>(view, "CautionItem").sceneObject;
        var sort = Child<ZUIScripts.SortInfoController>(view, "Sort");
        sort.textSort = Number(sort.transform, "Text");
        // The sort container is the text's own object, while the filter mark is a separate child
        // of the controller, so the two can be switched independently.
        sort.sortContainer = sort.textSort.sceneObject;
        sort.filterContainer = Child<RectTransform>(sort, "Filter").sceneObject;
        sort.selectFilter = sort.filterContainer.AddComponent<XIUIFrame>();
        view.sortInfo = sort;
    }

    /// <summary>
    /// Puts the text and its label on one object under the given parent. The starting dash marks a
    /// label that has not been written yet; the character row's "-/-" and the summary check both
    /// rely on it.
    /// </summary>
    private static XIUIText Number(Transform parent, string name)
    {
        var text = new SceneObject(name, typeof(RectTransform));
        text.transform.SetParent(parent, false);
        var shown = text.AddComponent<XIUIText>();
        shown.Label = text.AddComponent<Text>();
        shown.Label.text = "-";
        return shown;
    }

    /// <summary>
    /// The columns reach the test method by position, so a column moved here must move in its
    /// parameter list too.
    /// </summary>
    public static TheoryData<IconButtonType, bool, bool, bool, string, bool, bool> Tabs =>
        new()
        {
            // tab, sale area, counter, sell button, counter text, sort summary, filter mark
            { IconButtonType.Vek, true, true, false, "3/50", true, true },
            { IconButtonType.Gear, true, true, false, "4/60", true, false },
            { IconButtonType.Item, true, false, true, "7/8", false, true },
            // The character tab leaves the counter as the tab before left it.
            { IconButtonType.Chara, false, true, false, "-/-", true, true },
        };

    [Theory]
    [MemberData(nameof(Tabs))]
    public void Each_tab_shows_its_own_sale_controls_counter_and_sort_summary(
        IconButtonType tab,
        bool sale,
        bool counter,
        bool sell,
        string count,
        bool summary,
        bool filter
    )
    {
        view.viewModel.tabType = tab;

        view.UpdateView(false);

        Assert.Equal(sale, view.saleContainer.activeSelf);
        Assert.Equal(counter, view.possesionContainer.activeSelf);
        Assert.Equal(sell, view.btnSell.activeSelf);
        Assert.Equal(count, view.textPossession.Text + "/" + view.textLimit.Text);
        Assert.Equal(summary, view.sortInfo.sceneObject.activeSelf);
        // activeSelf is the object's own flag and ignores the parent, so on the item tab the mark
        // still reads true while the sort info above it is switched off.
        Assert.Equal(filter, view.sortInfo.filterContainer.activeSelf);
        // Where a summary is shown, any text other than the starting dash passes, which leaves the
        // wording open.
        if (summary)
            Assert.NotEqual("-", view.sortInfo.textSort.Text);
        Assert.True(view.containtsCanvasGroup.blocksRaycasts);
    }

    [Fact]
    public void The_empty_list_notice_shows_only_for_a_list_that_is_there_and_empty()
    {
        var model = view.viewModel;
        // Covers the three states of a list: empty, one entry and null. Null must not count as
        // empty, so only the weapon notice comes on.
        model.veks = [];
        model.gears = [new Nemor.ViewModel.Gear()];
        model.items = null;
        // The tabs are drawn in turn on one view, so the weapon notice also has to stay on while
        // the later tabs are drawn.
        foreach (var tab in new[] { IconButtonType.Vek, IconButtonType.Gear, IconButtonType.Item })
        {
            model.tabType = tab;
            view.SetIcon(false);
        }

        Assert.True(view.cautionVek.activeSelf);
        Assert.False(view.cautionGear.activeSelf);
        Assert.False(view.cautionItem.activeSelf);
    }

    [Fact]
    public void A_summary_hidden_on_the_item_tab_comes_back_on_the_next_sorted_tab()
    {
        // The item tab goes first because it switches the summary off; the character tab must then
        // turn on both the controller's object and the sort container inside it.
        view.viewModel.tabType = IconButtonType.Item;
        view.SetSortInfo();
        view.viewModel.tabType = IconButtonType.Chara;
        view.SetSortInfo();

        Assert.True(view.sortInfo.sceneObject.activeSelf);
        Assert.True(view.sortInfo.sortContainer.activeSelf);
    }
}
