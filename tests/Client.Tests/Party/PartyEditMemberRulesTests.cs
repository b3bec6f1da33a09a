/*
 * Drives a party editor view through its click handlers and checks the party it is working on,
 * editMembersTemp, after the steps. Editor builds a view with three places and five members;
 * Initialize fills the working party from editMembersBefore, and OnClickOk writes the result to
 * editMembersAfter. The steps of a test depend on their order, as each one starts from the party,
 * focus and selection the last one left. Party arrays hold positions in allMembers, not character
 * ids, with None for an empty place.
 */
using System.Collections.Generic;
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using Xunit;

namespace Client.Tests.PartyScreen;

/// <summary>
/// The party editor's rules for its three places: a pick with no place focused fills the first empty one, a pick
/// with a place focused replaces its member or asks to exchange two places, the last member cannot be deleted, and
/// the party is handed on with its gaps closed.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class PartyEditMemberRulesTests : EditListScene
{
    /// <summary>
    /// Keeps the sound keys in the order they were asked for instead of playing them, so a test can
    /// compare the whole sequence.
    /// </summary>
    private sealed class RecordingPartyEditUIView : PartyEditUIView
    {
        public readonly List<string> sounds = [];

        public override void PlaySe(string key) => sounds.Add(key);
    }

    // Five characters, all listed; icons[i] shows member i.
    private static (RecordingPartyEditUIView view, CharacterIconButton[] icons) Editor(int[] before, int focus)
    {
        var view = ListView<RecordingPartyEditUIView, PartyEdit>();
        view.charaInfo = Child<PartyEditGroupCharaInfo>(view, "Info");
        view.charaInfo.selectFrame = Child<XIUIFrame>(view.charaInfo, "Frame");
        for (var slot = 0; slot < 3; slot++)
        {
            var member = Child<PartyEditGroupMember>(view, "Slot" + slot);
            member.indexEditMember = slot;
            member.charaContainer = new SceneObject("Chara" + slot);
            member.btnDelete = new SceneObject("Delete" + slot);
            member.selectFrame = new SceneObject("Focus" + slot);
            view.editMemberList.Add(member);
        }
        var members = new PartyMember[5];
        for (var i = 0; i < members.Length; i++)
            members[i] = new PartyMember
            {
                character = new Character { id = (uint)(100 + i), name = "c" + i },
            };
        // The list is sorted in reverse, so apart from member 2 a place in the list and an index
        // in allMembers differ, and mixing them up picks the wrong member.
        view.viewModel = new PartyEdit
        {
            allMembers = members,
            sortedIndexList = [4, 3, 2, 1, 0],
            editMembersBefore = before,
            editMembersAfter = new int[3],
            indexFocus = focus,
        };
        // Initialize runs after the places, icons and model are set; the tests read focus,
        // selection and delete buttons straight after it.
        var icons = Icons<CharacterIconButton, Character>([.. members.Select(member => member.character)]);
        view.Initialize();
        return (view, icons);
    }

    [Fact]
    public void Without_a_focus_a_pick_fills_the_lowest_empty_place_and_a_full_party_only_selects()
    {
        var (view, icons) = Editor([None, 0, None], None);
        Assert.Equal(0, view.charaInfo.selectFrame.Num);

        // Places 0 and 2 are empty, so member 3 goes to place 0; the next pick, member 4, finds
        // only place 2 left.
        view.OnClickIcon(icons[3]);
        Assert.Equal([3, 0, None], view.editMembersTemp);
        Assert.Equal(3, view.indexSelected);
        Assert.Equal(1, view.charaInfo.selectFrame.Num);
        Assert.True(view.viewModel.allMembers[3].character.isEquipped);

        view.OnClickIcon(icons[4]);
        Assert.Equal([3, 0, 4], view.editMembersTemp);

        // Full: the pick only selects, and a second tap deselects.
        view.OnClickIcon(icons[2]);
        Assert.Equal([3, 0, 4], view.editMembersTemp);
        Assert.Equal(2, view.indexSelected);
        Assert.True(view.viewModel.allMembers[2].character.isSelected);
        view.OnClickIcon(icons[2]);
        Assert.Equal(None, view.indexSelected);
        Assert.Equal(0, view.charaInfo.selectFrame.Num);

        // One sound for each of the four taps: the two that placed a member, then the select and
        // the deselect.
        Assert.Equal(
            [PartyEditUIView.SeSelectEdit, PartyEditUIView.SeSelectEdit, PartyEditUIView.SeTap, PartyEditUIView.SeTap],
            view.sounds
        );
    }

    [Fact]
    public void With_a_focus_a_pick_replaces_the_member_and_another_places_member_asks_for_an_exchange()
    {
        var (view, icons) = Editor([0, 1, 2], 1);
        // The focus given at the start also selects: place 1 holds member 1.
        Assert.Equal(1, view.indexSelected);
        Assert.True(view.editMemberList[1].selectFrame.activeSelf);
        Assert.False(view.editMemberList[0].selectFrame.activeSelf);
        var asked = 0;
        view.viewModel.actOnPreChange = () => asked++;

        // The focused place's own member: nothing at all.
        view.OnClickIcon(icons[1]);
        Assert.Equal([0, 1, 2], view.editMembersTemp);
        Assert.Empty(view.sounds);

        // Another place's member: the exchange is asked for and carried out only once confirmed.
        view.OnClickIcon(icons[2]);
        Assert.Equal(1, asked);
        // The exchange waits in preEdit1 and preEdit2 while the party stays as it was, until
        // SetPreChangeFix carries it out.
        Assert.Equal((1, 2), (view.preEdit1, view.preEdit2));
        Assert.Equal([0, 1, 2], view.editMembersTemp);
        view.SetPreChangeFix();
        Assert.Equal([0, 2, 1], view.editMembersTemp);
        // The focus stays on place 1, which now holds member 2, so the selection moves from 1 to
        // 2.
        Assert.Equal(2, view.indexSelected);

        // A character in no place takes the focused place at once.
        view.OnClickIcon(icons[4]);
        // Member 4 replaces member 2 in place 1. Member 2 is then in no place and must lose its
        // equipped mark.
        Assert.Equal([0, 4, 1], view.editMembersTemp);
        Assert.False(view.viewModel.allMembers[2].character.isEquipped);
        // The tap on the focused member was silent; the exchange and the replacement add one sound
        // each.
        Assert.Equal([PartyEditUIView.SeSelectEdit, PartyEditUIView.SeSelectEdit], view.sounds);
    }

    [Fact]
    public void The_last_member_cannot_be_deleted_and_the_party_leaves_with_its_gaps_closed()
    {
        var (view, icons) = Editor([0, None, 2], None);
        // Reads the buttons anew on each call, because every change to the party can show or hide
        // them.
        bool[] Deletes() => [.. view.editMemberList.ConvertAll(m => m.btnDelete.activeSelf)];
        Assert.Equal([true, false, true], Deletes());

        view.OnClickIcon(icons[2]);
        // Deleting the selected member clears the selection too. Member 0 is then alone, so its
        // own delete button goes as well.
        view.OnClickDelete(view.editMemberList[2]);
        Assert.Equal(None, view.indexSelected);
        Assert.Equal([false, false, false], Deletes());
        Assert.False(view.editMemberList[2].charaContainer.activeSelf);

        view.OnClickIcon(icons[3]);
        Assert.Equal([true, true, false], Deletes());
        // Focuses the empty place 2, so member 4 lands there and the party is 0, 3, 4 before place
        // 1 is emptied.
        view.OnClickEditMember(view.editMemberList[2]);
        view.OnClickIcon(icons[4]);
        view.OnClickDelete(view.editMemberList[1]);
        Assert.Equal([0, None, 4], view.editMembersTemp);

        var ok = 0;
        view.viewModel.actOk = () => ok++;
        view.OnClickOk();
        Assert.Equal(1, ok);
        // The gap is dropped, not moved to the end: the array of three set up in Editor comes back
        // with two entries.
        Assert.Equal([0, 4], view.viewModel.editMembersAfter);
    }
}
