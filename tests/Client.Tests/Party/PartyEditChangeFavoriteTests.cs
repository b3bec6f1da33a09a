/*
 * Checks that switching a lock in the weapon or gear detail writes the new value to the view
 * models behind it. Each test builds an editor and a party top with Screens, adds a list of its
 * own kind, hands the three to a state parameter as view handles, calls OnChangeFavorite once and
 * reads isLocked back from the models. The lock has to find its piece by id, since nothing but the
 * id links the three screens.
 */
using System.Runtime.CompilerServices;
using Client.Tests.UI;
using Engine;
using Nemor;
using Nemor.ViewModel;
using Xunit;

namespace Client.Tests.PartyScreen;

/// <summary>
/// A lock switched in the detail opened from the party editor's weapon or gear list shows on the editor, on the party
/// top beneath it and on the list itself.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class PartyEditChangeFavoriteTests : UIScene
{
    private const uint Piece = 5;

    /// <summary>
    /// Builds a new member on each call, so the editor and the party top hold separate objects and
    /// a lock cannot reach one through the other.
    /// </summary>
    private static PartyMember Wearing() =>
        new() { veks = [new VEK { id = Piece }, new VEK { id = 9 }], gears = [new Gear { id = Piece }] };

    private static UIView.Handler<T> Handle<T>(T view)
        where T : UIView => new(view);

    private static T Make<T>()
        where T : UIView, new() => new SceneObject(typeof(T).Name).AddComponent<T>();

    private static (PartyEditUIView edit, PartyTopUIView top) Screens()
    {
        var edit = Make<PartyEditUIView>();
        edit.viewModel = new PartyEdit { allMembers = [Wearing()] };
        var top = Make<PartyTopUIView>();
        top.viewModel = new PartyTop();
        // The member sits in party index 1, so an update that looked at the first party alone
        // would fail.
        top.viewModel.partyList[1].partyMembers[0] = Wearing();
        return (edit, top);
    }

    [Fact]
    public void A_weapon_lock_reaches_the_editor_the_party_top_and_the_list()
    {
        var (edit, top) = Screens();
        var list = Make<VekEditUIView>();
        list.viewModel = new VekEdit { allMembers = [new VEK { id = Piece }, new VEK { id = 9 }] };
        // Made without running a constructor: what is not assigned below stays null or zero.
        var parameter = (PartyEditChangeVEKDetailStateParameter)
            RuntimeHelpers.GetUninitializedObject(typeof(PartyEditChangeVEKDetailStateParameter));
        parameter.partyEditUIView = Handle(edit);
        parameter.partyTopUIView = Handle(top);
        parameter.vekEditUIView = Handle(list);
        parameter.vekId = Piece;

        new PartyEditChangeVEKDetailState { parameter = parameter }.OnChangeFavorite(true);

        // Weapon 9 of the same member must stay unlocked, which shows that the lock follows the id
        // and not the wearer.
        Assert.Equal([true, false], edit.viewModel.allMembers[0].veks.Select(v => v.isLocked));
        Assert.Equal([true, false], top.viewModel.partyList[1].partyMembers[0].veks.Select(v => v.isLocked));
        Assert.Equal([true, false], list.viewModel.allMembers.Select(v => v.isLocked));
    }

    [Fact]
    public void A_gear_lock_reaches_the_list_the_editor_and_the_party_top()
    {
        var (edit, top) = Screens();
        var list = Make<GearEditUIView>();
        list.viewModel = new GearEdit { allMembers = [new Gear { id = Piece }, new Gear { id = 9 }] };
        var parameter = (PartyEditChangeGearDetailStateParameter)
            RuntimeHelpers.GetUninitializedObject(typeof(PartyEditChangeGearDetailStateParameter));
        parameter.partyEditUIView = Handle(edit);
        parameter.partyTopUIView = Handle(top);
        parameter.gearEditUIView = Handle(list);
        parameter.gearId = Piece;

        new PartyEditChangeGearDetailState { parameter = parameter }.OnChangeFavorite(true);

        Assert.True(edit.viewModel.allMembers[0].gears[0].isLocked);
        Assert.True(top.viewModel.partyList[1].partyMembers[0].gears[0].isLocked);
        Assert.Equal([true, false], list.viewModel.allMembers.Select(g => g.isLocked));
    }
}
