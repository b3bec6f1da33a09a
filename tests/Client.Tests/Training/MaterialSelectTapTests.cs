/*
 * Drives the material selection view by calling its click methods directly and compares the gears'
 * marks, the ordered entry list and the callbacks received. The constructor builds twelve gears, a
 * view over them and one button per gear, and the callbacks write into a shared list of strings. A
 * test clears that list before the tap it is about, so that only this tap's callbacks are
 * compared. Entry order matters throughout, because the badge numbers follow it.
 */
using Client.Tests.UI;
using Engine;
using Nemor.ViewModel;
using Xunit;

namespace Client.Tests.Training;

/// <summary>
/// What a tap does in the material selection: single pieces go in and out up to the entry limit with the badges
/// numbered in selection order, stacks ask for a count unless the choice is full, locked pieces say why, and a count
/// from the quantity dialog sets, appends or removes an entry.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class MaterialSelectTapTests : UIScene
{
    private readonly ModalEnhanceSelectUIView view;
    private readonly GearIconButton[] buttons;
    private readonly System.Collections.Generic.List<string> calls = [];

    public MaterialSelectTapTests()
    {
        // Ids start at 100 so that an id can't be mistaken for an index. Gears 10 and 11 are of
        // the reinforce category, which the view treats as stacks; the others are single pieces.
        var gears = new Gear[12];
        for (var i = 0; i < gears.Length; i++)
            gears[i] = new Gear
            {
                id = (uint)(100 + i),
                category = i >= 10 ? Gear.GearCategory.REINFORCE : Gear.GearCategory.NORMAL,
                isUseEnabled = true,
            };
        view = new SceneObject("Select").AddComponent<ModalEnhanceSelectUIView>();
        view.viewModel = new ModalEnhanceSelect
        {
            iconButtonType = ViewModel.IconButtonType.Gear,
            gears = gears,
            numSelectLimit = 3,
            actSelect = () => calls.Add("select"),
            actClickGear = b => calls.Add("locked " + b.viewModel.id),
            actClickStackableGear = b => calls.Add("stack " + b.viewModel.id),
        };
        buttons = new GearIconButton[gears.Length];
        for (var i = 0; i < gears.Length; i++)
        {
            // Button and model share the same Gear object, so a mark set through one shows in the
            // other.
            buttons[i] = new SceneObject("Icon" + i).AddComponent<GearIconButton>();
            buttons[i].viewModel = gears[i];
        }
    }

    private ModalEnhanceSelect Model => view.viewModel;

    /// <summary>
    /// A badge is the one-based position in the choice, and 0 means not chosen.
    /// </summary>
    private int[] Badges() => [.. System.Array.ConvertAll(Model.gears, g => g.selectIndex)];

    private (uint, int, int)[] Entries() =>
        [.. Model.materialInfoList.ConvertAll(info => (info.id, info.index, info.amount))];

    [Fact]
    public void Single_pieces_fill_to_the_limit_and_leave_with_the_badges_renumbered_in_selection_order()
    {
        foreach (var i in new[] { 2, 0, 5 })
            view.OnClickGear(buttons[i]);
        // The array runs by gear index, not by tap: gear 2 was tapped first and has badge 1, gear
        // 0 has 2 and gear 5 has 3.
        Assert.Equal([2, 0, 1, 0, 0, 3, 0, 0, 0, 0, 0, 0], Badges());

        // Full: an unselected piece stays out, and the selection is still reported.
        calls.Clear();
        view.OnClickGear(buttons[7]);
        Assert.Equal(["select"], calls);
        Assert.False(Model.gears[7].isSelected);
        Assert.Equal(3, Model.materialInfoList.Count);

        // A second tap takes gear 2 out even though the choice is full. Gears 0 and 5 move up from
        // badges 2 and 3 to 1 and 2.
        view.OnClickGear(buttons[2]);
        Assert.Equal([1, 0, 0, 0, 0, 2, 0, 0, 0, 0, 0, 0], Badges());
        Assert.Equal([(100u, 0, 1), (105u, 5, 1)], Entries());
        Assert.False(Model.gears[2].isSelected);
    }

    [Fact]
    public void A_stack_asks_for_a_count_unless_the_choice_is_full_and_it_is_not_in_it()
    {
        view.OnClickGear(buttons[10]);
        Assert.Equal(["stack 110"], calls);
        // The stack's four units take one entry, so two single pieces still fit and bring the
        // choice to its limit of 3 entries.
        view.ApplySelectGearAmount(Model.gears[10], 4);
        view.OnClickGear(buttons[0]);
        view.OnClickGear(buttons[1]);
        calls.Clear();

        // Stack 11 has no entry and the choice is full, so nothing is called, not even the
        // selection report a refused single piece gives.
        view.OnClickGear(buttons[11]);
        Assert.Empty(calls);
        // Stack 10 already has an entry, so its count can still be changed; the tap itself leaves
        // badge 1 and amount 4 as they were.
        view.OnClickGear(buttons[10]);
        Assert.Equal(["stack 110"], calls);
        Assert.Equal((true, 1, 4), (Model.gears[10].isSelected, Model.gears[10].selectIndex, Model.gears[10].numUse));
    }

    [Fact]
    public void A_count_sets_an_entry_appends_a_new_one_at_the_end_and_zero_removes_it()
    {
        view.OnClickGear(buttons[0]);
        // Gear 11 is given before gear 10 to show that new entries go to the end and are not
        // sorted by index.
        view.ApplySelectGearAmount(Model.gears[11], 2);
        view.ApplySelectGearAmount(Model.gears[10], 5);
        Assert.Equal([(100u, 0, 1), (111u, 11, 2), (110u, 10, 5)], Entries());

        // Changing 2 to 7 keeps the entry in second place, so its badge stays 2.
        view.ApplySelectGearAmount(Model.gears[11], 7);
        view.ApplySelectGearAmount(Model.gears[10], 0);
        Assert.Equal([(100u, 0, 1), (111u, 11, 7)], Entries());
        Assert.Equal((2, 7, 0), (Model.gears[11].selectIndex, Model.gears[11].numUse, Model.gears[10].numUse));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_locked_or_equipped_piece_says_why_and_stays_out(bool locked, bool equipped)
    {
        Model.gears[3].isLocked = locked;
        Model.gears[3].isEquipped = equipped;

        view.OnClickGear(buttons[3]);

        // The exact list also shows that no selection is reported for a refused piece.
        Assert.Equal(["locked 103"], calls);
        Assert.Empty(Model.materialInfoList);
    }

    [Fact]
    public void Reset_empties_the_choice_and_reports_it()
    {
        // One single piece and one stack are chosen, so the reset has to clear both kinds, the
        // stack's amount included.
        view.OnClickGear(buttons[0]);
        view.ApplySelectGearAmount(Model.gears[10], 3);
        calls.Clear();

        view.OnClickReset();

        Assert.Empty(Model.materialInfoList);
        Assert.All(Model.gears, g => Assert.Equal((false, 0, 0), (g.isSelected, g.selectIndex, g.numUse)));
        Assert.Equal(["select"], calls);
    }
}
