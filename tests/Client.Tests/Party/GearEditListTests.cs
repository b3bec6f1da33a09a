/*
 * Drives the gear edit view through its click handlers, without a real screen. List builds the
 * view with three slots, six gears and an icon for every gear, and the tests then follow three
 * pieces of state: editMembersTemp holds a gear index per slot, indexSelected is the gear shown in
 * the info panel, and viewModel.indexFocus is the focused slot. In all three, None (-1) stands for
 * nothing. A pick is placed, swapped, held back for consent, refused or merely shown, depending on
 * the focus, the free slots and the gear itself.
 */
using System.Collections.Generic;
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using Xunit;

namespace Client.Tests.PartyScreen;

/// <summary>
/// The gear edit list's pending arrangement of the three slots: picks with and without a focused slot, the wearer's
/// consent for a piece another character wears, the second piece of one gear, delete and OK.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class GearEditListTests : EditListScene
{
    /// <summary>
    /// Keeps the sound keys in order, so a test can tell a pick that was placed from one that was
    /// only shown.
    /// </summary>
    private sealed class RecordingGearEditUIView : GearEditUIView
    {
        public readonly List<string> sounds = [];

        public override void PlaySe(string key) => sounds.Add(key);
    }

    // Six gears: 0 to 2 and 5 free, 3 worn by another character, 4 a second piece of gear 0's master gear.
    private static (RecordingGearEditUIView view, GearIconButton[] icons) List(int[] before, int focus)
    {
        var view = ListView<RecordingGearEditUIView, GearEdit>();
        view.info = Child<GearEditGroupInfo>(view, "Info");
        view.info.selectFrame = Child<XIUIFrame>(view.info, "Frame");
        view.info.textName = Child<XIUIText>(view.info, "Name");
        view.info.textName.Label = view.info.textName.sceneObject.AddComponent<Text>();
        for (var slot = 0; slot < 3; slot++)
        {
            var member = Child<GearEditGroupMember>(view, "Slot" + slot);
            // Ties the member to its position in editMembersTemp; it must match the order in which
            // members are added to the list.
            member.indexEditMember = slot;
            member.btnDelete = new SceneObject("Delete" + slot);
            member.selectFrame = new SceneObject("Focus" + slot);
            view.editMemberList.Add(member);
        }
        var gears = new Gear[6];
        // Ids and master ids are distinct at first (100 to 105 and 10 to 15), so no two gears
        // count as the same by accident.
        for (var i = 0; i < gears.Length; i++)
            gears[i] = new Gear
            {
                id = (uint)(100 + i),
                masterId = (uint)(10 + i),
                name = "gear" + i,
            };
        gears[3].isEquipped = true;
        // Gear 4 now has master id 10 like gear 0, while its own id remains 104.
        gears[4].masterId = gears[0].masterId;
        view.viewModel = new GearEdit
        {
            allMembers = gears,
            sortedIndexList = [0, 1, 2, 3, 4, 5],
            editMembersBefore = before,
            indexFocus = focus,
        };
        var icons = Icons<GearIconButton, Gear>(gears);
        // Runs last, when the panel, the slots and the view model are in place. It takes over
        // `before` and the focus as the starting state.
        view.Initialize();
        return (view, icons);
    }

    [Fact]
    public void Without_a_focus_a_pick_fills_the_first_empty_slot_and_a_full_list_only_shows_it()
    {
        var (view, icons) = List([0, None, None], None);
        Assert.Equal(0, view.info.selectFrame.Num);

        view.OnClickIcon(icons[2]);

        // The first empty slot is slot 1, so gear 2 lands there and slot 2 stays empty.
        Assert.Equal([0, 2, None], view.editMembersTemp);
        Assert.Equal(2, view.indexSelected);
        Assert.Equal("gear2", view.info.textName.Text);
        Assert.Equal("tap_btn_select_edit", view.sounds[^1]);
        // Placing a gear also marks its model as edited and shows the delete button of the slot it
        // went into.
        Assert.True(view.viewModel.allMembers[2].isEdited);
        Assert.True(view.editMemberList[1].btnDelete.activeSelf);

        view.OnClickIcon(icons[1]);
        Assert.Equal([0, 2, 1], view.editMembersTemp);

        // A full list places nothing and only shows the pick; the same pick again hides the panel.
        view.OnClickIcon(icons[5]);
        Assert.Equal([0, 2, 1], view.editMembersTemp);
        Assert.Equal(5, view.indexSelected);
        // A pick that is only shown plays "tap", not the sound of a placed one.
        Assert.Equal("tap", view.sounds[^1]);
        view.OnClickIcon(icons[5]);
        Assert.Equal(None, view.indexSelected);
        Assert.Equal(0, view.info.selectFrame.Num);
        Assert.Equal("tap", view.sounds[^1]);
    }

    [Fact]
    public void A_focused_slot_swaps_with_the_slot_that_holds_the_pick_and_keeps_its_focus()
    {
        var (view, icons) = List([0, None, 2], 0);
        // A slot that is focused from the start also selects its gear, here gear 0.
        Assert.Equal(0, view.indexSelected);
        Assert.True(view.editMemberList[0].selectFrame.activeSelf);
        Assert.False(view.editMemberList[2].selectFrame.activeSelf);

        view.OnClickIcon(icons[2]);
        // Gear 2 sat in slot 2, so it trades places with gear 0 of the focused slot; no gear
        // appears twice and the empty slot 1 is left alone.
        Assert.Equal([2, None, 0], view.editMembersTemp);

        view.OnClickIcon(icons[1]);
        // Gear 1 is in no slot, so there is nothing to trade: it replaces gear 2, which drops out.
        Assert.Equal([1, None, 0], view.editMembersTemp);
        Assert.Equal(0, view.viewModel.indexFocus);

        // The item the focused slot already holds is ignored.
        var sounds = view.sounds.Count;
        view.OnClickIcon(icons[1]);
        Assert.Equal(sounds, view.sounds.Count);

        // Deleting the focused slot's item keeps the focus; the next pick fills that slot.
        view.OnClickDelete(view.editMemberList[0]);
        // Deleting leaves a gap and does not move the later slots up.
        Assert.Equal([None, None, 0], view.editMembersTemp);
        Assert.Equal(None, view.indexSelected);
        Assert.False(view.editMemberList[0].btnDelete.activeSelf);
        view.OnClickIcon(icons[2]);
        Assert.Equal([2, None, 0], view.editMembersTemp);

        // Tapping the focused slot again clears the focus and the panel.
        view.OnClickEditMember(view.editMemberList[0]);
        Assert.Equal(None, view.viewModel.indexFocus);
        Assert.Equal(None, view.indexSelected);
        Assert.False(view.editMemberList[0].selectFrame.activeSelf);
    }

    [Fact]
    public void A_worn_piece_waits_for_consent_in_the_first_empty_slot_and_loses_its_worn_mark_when_taken()
    {
        var (view, icons) = List([0, None, None], None);
        GearIconButton asked = null;
        view.viewModel.actOnPreChange = icon => asked = icon;

        view.OnClickIcon(icons[3]);

        Assert.Same(icons[3], asked);
        Assert.Equal([0, None, None], view.editMembersTemp);
        // The pending pick is kept as slot 1 and gear 3 until consent comes; the arrangement
        // itself is unchanged so far.
        Assert.Equal((1, 3), (view.preEdit, view.preMemberIndex));
        // Touches are blocked while the question is open, so no other pick can change the slots
        // under the pending one.
        Assert.False(view.containtsCanvasGroup.blocksRaycasts);

        view.SetPreChangeFix();

        Assert.Equal([0, 3, None], view.editMembersTemp);
        Assert.Equal(3, view.indexSelected);
        // Consent takes the piece from its wearer, so the model's worn mark is cleared along with
        // the placement.
        Assert.False(view.viewModel.allMembers[3].isEquipped);
        Assert.True(view.containtsCanvasGroup.blocksRaycasts);
    }

    [Fact]
    public void A_full_list_without_a_focus_only_shows_a_worn_piece()
    {
        var (view, icons) = List([0, 1, 2], None);
        var asked = false;
        view.viewModel.actOnPreChange = _ => asked = true;

        view.OnClickIcon(icons[3]);

        // With no empty slot and no focus the piece has nowhere to go, so asking for consent would
        // be pointless.
        Assert.False(asked);
        Assert.Equal([0, 1, 2], view.editMembersTemp);
        Assert.Equal(3, view.indexSelected);
    }

    [Fact]
    public void A_second_piece_of_one_gear_is_refused_unless_it_replaces_the_focused_one()
    {
        // Gear 4 shares gear 0's master gear.
        var (view, icons) = List([1, 0, None], None);
        var refused = 0;
        view.viewModel.actOnSelectSameGear = () => refused++;

        // Gear 0 is in slot 1 and shares master id 10 with gear 4, so the pick is refused although
        // slot 2 is free.
        view.OnClickIcon(icons[4]);
        Assert.Equal(1, refused);
        Assert.Equal([1, 0, None], view.editMembersTemp);

        // With the piece's own slot focused the second piece may replace it.
        view.OnClickEditMember(view.editMemberList[1]);
        view.OnClickIcon(icons[4]);
        Assert.Equal(1, refused);
        // Gear 0 leaves as gear 4 enters, so the arrangement still holds a single piece of that
        // master gear.
        Assert.Equal([1, 4, None], view.editMembersTemp);

        // A gear without a master gear never counts as a second piece.
        view.viewModel.allMembers[2].masterId = 0;
        view.viewModel.allMembers[1].masterId = 0;
        // The second tap on slot 1 clears its focus, so gear 2 goes to the empty slot 2. Gear 1 in
        // slot 0 has the same master id 0, which must not count as a match.
        view.OnClickEditMember(view.editMemberList[1]);
        view.OnClickIcon(icons[2]);
        Assert.Equal(1, refused);
        Assert.Equal([1, 4, 2], view.editMembersTemp);
    }

    /// <summary>
    /// Gaps are dropped, so [0, None, 2] becomes [0, 2]. Three empty slots give an empty array, not
    /// null.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, None, 2 }, new[] { 0, 2 })]
    [InlineData(new[] { None, None, None }, new int[0])]
    public void Ok_hands_out_the_filled_slots_in_slot_order(int[] before, int[] after)
    {
        var (view, _) = List(before, None);
        var handed = false;
        // The callback has no argument; the caller reads the result from editMembersAfter.
        view.viewModel.actOk = () => handed = true;

        view.OnClickOk();

        Assert.True(handed);
        Assert.Equal(after, view.viewModel.editMembersAfter);
        // Touches stay blocked after OK, so the arrangement cannot change once it is handed out.
        Assert.False(view.containtsCanvasGroup.blocksRaycasts);
    }
}
