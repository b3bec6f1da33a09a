/*
 * Follows one box expansion from filling the modal, through the request sent to the player/expand
 * address, to the store after the reply. Tables, player and one held item are set up first; the
 * test fills the model, confirms the first choice, inspects the request while it is in flight and
 * then answers it. The number of slots gained has to come from the player data in the reply, not
 * from the unit size the modal showed. Everything is synchronous: the reply is handled inside
 * Respond.
 */
using Client.Tests.Data;
using Client.Tests.Net.Fakes;
using Nemor;
using Nemor.ViewModel;
using Xunit;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;
using UseType = Nemor.ViewModel.ModalGarageExtension.UseType;

namespace Client.Tests.Garage;

/// <summary>
/// The expansion's request and what its completion says: a weapon box of 17 under a ceiling of 20, 5 slots a unit,
/// paid with the one expansion item held.
/// </summary>
[Collection(ApiCollection.Name)]
public sealed class BoxExpansionRequestTests : IDisposable
{
    private const uint BoxItem = 8;
    /// <summary>
    /// Field initializers run before the constructor body, so the context is already up when the
    /// store is filled.
    /// </summary>
    private readonly ApiContext api = new();

    public BoxExpansionRequestTests()
    {
        MasterTables.Clear();
        MasterTables.Put(
            b => [MasterItemRow.CreateMasterItemRow(b, id: BoxItem, category: ItemCategory.VEK_BOX_EXPAND, value: 5)],
            MasterItem.GetRootAsMasterItem
        );
        MasterTables.Put(
            b => [MasterGemCostRow.CreateMasterGemCostRow(b, type: GemCostType.EXPAND_VEK, amount: 30)],
            MasterGemCost.GetRootAsMasterGemCost
        );
        MasterTables.Put(
            b => [MasterPlayerParameterRow.CreateMasterPlayerParameterRow(b, id: 1, max_vek: 20, max_gear: 20)],
            MasterPlayerParameter.GetRootAsMasterPlayerParameter
        );
        // No store is created here; the constructor fills the one GameData.instance already holds.
        var store = GameData.instance;
        store.player = new PlayerStruct { id = 1, max_vek = 17 };
        store.balance = new GameData.Balance(new CorvelGameLib.Balance("{}"));
        // The store key 1 is the id of the held item, while BoxItem is its master id; the request
        // carries the master id and the reply clears the key.
        store.items[1] = GameData.Item.CreateInstance(
            MasterItemExtension.GetLoader().asset,
            new ItemStruct
            {
                id = 1,
                player_id = 1,
                master_item_id = BoxItem,
                amount = 1,
            }
        );
    }

    public void Dispose()
    {
        MasterTables.Clear();
        api.Dispose();
    }

    [Fact]
    public void A_unit_larger_than_the_room_left_is_told_as_the_slots_the_server_added()
    {
        var expansion = new BoxExpansion(IconButtonType.Vek);
        var model = new ModalGarageExtension();
        Assert.Null(expansion.Fill(model));
        // An item is held, so the mode is Item. A unit gives 5 slots, but only 20 - 17 = 3 are
        // free.
        Assert.Equal((UseType.Item, 5, 3), (model.useType, model.numPlus, model.numPlusLimit));
        // The first choice is one unit, larger than the room.
        model.numPlusResult = model.numPlus;
        model.numUseResult = model.numUse;
        var done = 0;

        // Passes null for the last two arguments, so the test covers just the path that ends in
        // the completion callback.
        expansion.Send(model, () => done++, null!, null!);
        var request = api.http.InFlight;
        Assert.EndsWith("api/player/expand", request.Url);
        var body = System.Text.Encoding.UTF8.GetString(request.RawData!);
        Assert.Contains("\"master_item_id\":8", body);
        Assert.Contains("\"use_gem\":false", body);
        // The amount counts units, not slots: one item is sent, although the modal shows 5 slots.
        Assert.Contains("\"amount\":1", body);
        // The server fills the box to its ceiling and spends the item.
        request.Respond(
            api.server.Signed(
                """
                {"code":200,"server_time":1800000000,"data":{"player":{"id":1,"max_vek":20},
                "item":{"id":1,"player_id":1,"master_item_id":8,"amount":0},"gem":0,"use_gem":false,
                "complete_master_mission_ids":[]}}
                """
            )
        );

        Assert.Equal(1, done);
        // The box went from 17 to 20, so 3 slots were gained rather than the 5 of a whole unit.
        Assert.Equal(3, expansion.Gained());
        Assert.Equal("VEKの所持枠を3個拡張しました", expansion.CompleteText(expansion.Gained()));
        // The reply sets the item's amount to 0, which must remove its entry from the store
        // instead of leaving one with nothing in it.
        Assert.False(GameData.instance.items.ContainsKey(1));
    }
}
