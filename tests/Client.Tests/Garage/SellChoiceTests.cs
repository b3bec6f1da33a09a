/*
 * Sends taps to the sale list through OnClickVek and reads the outcome in three places: the
 * selection state on the weapons, the model's sellInfoList, and raised, which records the view's
 * callbacks in order. An ordinary weapon is chosen or taken out by the tap itself. A stacked one
 * asks for its picker, and enters the choice when ApplySelectVekAmount is called with an amount.
 */
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using Xunit;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;
using VekCategory = Nemor.ViewModel.VEK.VekCategory;

namespace Client.Tests.Garage;

/// <summary>The sale list's taps on weapons: the choice's limit, its numbering, and the stacked pieces' picker.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class SellChoiceTests : UIScene
{
    private readonly List<string> raised = [];

    /// <summary>
    /// Fills the model by hand instead of through Initialize, so no held weapons or master tables
    /// are needed.
    /// </summary>
    private ModalSellUIView View(params VEK[] veks)
    {
        var view = new SceneObject("Sell", typeof(RectTransform)).AddComponent<ModalSellUIView>();
        view.viewModel = new ModalSell
        {
            iconButtonType = IconButtonType.Vek,
            veks = veks,
            numSelectLimit = ModalSellExtension.SelectLimit,
            actSelect = () => raised.Add("select"),
            actSelectStackableVek = tile => raised.Add("picker " + tile.viewModel.id),
        };
        return view;
    }

    private static VEK[] Weapons(int count, VekCategory category = VekCategory.NORMAL) =>
        [
            .. Enumerable
                .Range(1, count)
                .Select(i => new VEK
                {
                    id = (uint)i,
                    category = category,
                    isUseEnabled = true,
                }),
        ];

    private static VekIconButton Tile(VEK vek)
    {
        var tile = new SceneObject("Tile", typeof(RectTransform)).AddComponent<VekIconButton>();
        tile.viewModel = vek;
        return tile;
    }

    [Fact]
    public void A_tap_past_the_limit_adds_nothing_and_a_tap_on_a_chosen_one_takes_it_out_and_renumbers()
    {
        // One weapon more than the limit of 20, so the last tap is the one refused.
        var veks = Weapons(21);
        var view = View(veks);

        foreach (var vek in veks)
            view.OnClickVek(Tile(vek));

        // The refused tap still raises select, hence 21 calls. Its weapon keeps selectIndex 0,
        // which means not chosen; the chosen ones count from 1.
        Assert.Equal(21, raised.Count);
        Assert.Equal([.. Enumerable.Range(1, 20), 0], veks.Select(vek => vek.selectIndex));

        view.OnClickVek(Tile(veks[2]));

        Assert.Equal(19, view.viewModel.sellInfoList.Count);
        // The removed weapon falls back to 0, and the one after it moves from 4 to 3 to close the
        // gap.
        Assert.Equal((0, false, 3), (veks[2].selectIndex, veks[2].isSelected, veks[3].selectIndex));
        Assert.Equal(22, raised.Count);
    }

    [Fact]
    public void At_the_limit_only_a_stacked_piece_already_chosen_opens_its_picker()
    {
        var normal = Weapons(20);
        var stacked = new VEK
        {
            id = 30,
            category = VekCategory.REINFORCE,
            isUseEnabled = true,
        };
        var view = View([.. normal, stacked]);
        foreach (var vek in normal)
            view.OnClickVek(Tile(vek));
        // The twenty taps that filled the choice are forgotten, so only what follows is compared.
        raised.Clear();

        view.OnClickVek(Tile(stacked));
        Assert.Empty(raised);

        // Taking out one ordinary weapon frees a place and raises select. Applying an amount of 4
        // gives that place to the stacked piece without raising anything, so the choice is full
        // again, yet the next tap opens the picker because the piece is now among the chosen.
        view.OnClickVek(Tile(normal[0]));
        view.ApplySelectVekAmount(stacked, 4);
        view.OnClickVek(Tile(stacked));

        Assert.Equal(["select", "picker 30"], raised);
        Assert.Equal((20, 4), (stacked.selectIndex, stacked.numSell));
    }
}
