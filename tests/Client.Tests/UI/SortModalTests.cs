/*
 * Checks the weapon sort modal's chips against the model they edit. Modal builds the rows, hands
 * the screen's model to the view model and then initializes the view, which draws the chips from
 * it. Click handlers are called directly with a chip, and its position in the row decides which
 * value changes. Edits go to the modal's own sort model, so the screen's model keeps its values.
 */
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using ZUIScripts;

namespace Client.Tests.UI;

/// <summary>The weapon sort modal over rows of chips built as its template lays them out.</summary>
public sealed class SortModalTests : UIScene
{
    /// <summary>
    /// The rows must exist before the view is initialized, and the view model must be filled first
    /// because the chips take their first state from it.
    /// </summary>
    private static ModalSortVekUIView Modal(VEKSortModel screen)
    {
        var root = new SceneObject("ModalSortVekUIView", typeof(RectTransform));
        var view = root.AddComponent<ModalSortVekUIView>();
        Row(root, "alignmentList", 2);
        Row(root, "paramList", 12);
        Row(root, "rangeList", 2);
        Row(root, "vekkList", 5);
        Row(root, "attackList", 5);
        Row(root, "attributeList", 7);
        view.viewModel.Initialize(screen);
        view.Initialize();
        return view;
    }

    /// <summary>
    /// Chips are added in index order, so a chip's place among its siblings is its index in the
    /// list.
    /// </summary>
    private static void Row(SceneObject root, string name, int count)
    {
        var row = new SceneObject(name, typeof(RectTransform));
        row.transform.SetParent(root.transform, false);
        for (var i = 0; i < count; i++)
        {
            var chip = new SceneObject("Chip" + i, typeof(RectTransform));
            chip.transform.SetParent(row.transform, false);
            chip.AddComponent<ButtonExtends>();
        }
    }

    private static (bool enabled, bool selected)[] States(List<ButtonExtends> row) =>
        [.. row.Select(button => (button.IsEnabled, button.IsSelected))];

    [Fact]
    public void The_current_order_and_key_are_chosen_and_cannot_be_pressed_again()
    {
        var view = Modal(new VEKSortModel());
        // The pairs are (enabled, selected): the chosen chip is selected but disabled, so it
        // cannot be pressed twice.
        Assert.Equal([(true, false), (false, true)], States(view.alignmentList));
        Assert.Equal([false, false, true], view.paramList.Take(3).Select(button => button.IsSelected));
        Assert.False(view.paramList[2].IsEnabled);

        // Chip 7 stands for Atp. Choosing it must release chip 2, the default rarity key, so that
        // one chip stays selected.
        view.OnClickParam(view.paramList[7]);
        Assert.Equal(VEKSortModel.Priority.Atp, view.viewModel.sortModel.priority);
        Assert.True(view.paramList[2].IsEnabled);
        Assert.Single(view.paramList, button => button.IsSelected);
    }

    [Fact]
    public void Filters_flip_one_value_and_reset_and_return_leave_the_screen_untouched()
    {
        var screen = new VEKSortModel();
        var view = Modal(screen);
        var fire = view.attributeList[1];
        view.OnClickAttribute(fire);
        // The flip reaches fire only. The screen's own value is still true, which shows that the
        // filter values are not shared with it.
        Assert.False(view.viewModel.sortModel.attributeTypes[ViewModel.AttributesType.FIRE]);
        Assert.True(view.viewModel.sortModel.attributeTypes[ViewModel.AttributesType.WATER]);
        Assert.True(screen.attributeTypes[ViewModel.AttributesType.FIRE]);
        view.OnClickAttribute(fire);
        Assert.True(fire.IsSelected);

        // One filter and the key are moved away from their defaults so that reset has both to
        // restore.
        view.OnClickAttribute(view.attributeList[6]);
        view.OnClickParam(view.paramList[0]);
        view.OnClickReset();
        Assert.True(view.attributeList[6].IsSelected);
        Assert.True(view.paramList[2].IsSelected);

        // The first return has no callback and must not throw; only the second is counted.
        view.OnClickReturn();
        var returned = 0;
        view.viewModel.actReturn = () => returned++;
        view.OnClickReturn();
        Assert.Equal(1, returned);
        Assert.Equal(VEKSortModel.Priority.Rarity, screen.priority);
    }
}
