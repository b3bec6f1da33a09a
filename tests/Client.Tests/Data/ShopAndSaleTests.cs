/*
 * Checks how the store applies the answers to a purchase, an expansion and two kinds of sale.
 * Records in an answer replace the stored amounts, and a stack that is used up or sold leaves its
 * dictionary. The constructor puts in the shop tables that link a shop item to its rewards, and
 * each test then fills the store directly before passing in one answer. Ownership matters too: the
 * helpers default to Me, and another owner has to be given explicitly.
 */
using Client.Tests.Support;
using Nemor;

namespace Client.Tests.Data;

public sealed class ShopAndSaleTests : UnitsFixture
{
    // Shop item 5 gives reward set 50: a weapon and an item.
    public ShopAndSaleTests()
    {
        MasterTables.Put(b => [], MasterMission.GetRootAsMasterMission);
        MasterTables.Put(b => [], MasterWeeklyMission.GetRootAsMasterWeeklyMission);
        MasterTables.Put(
            b => [MasterShopItemRow.CreateMasterShopItemRow(b, id: 5, master_shop_item_reward_id: 50)],
            MasterShopItem.GetRootAsMasterShopItem
        );
        // Both rows share id 50 and differ by number, which is how one shop item gives several
        // rewards. Their types decide which lists a purchase marks stale.
        MasterTables.Put(
            b =>
                [
                    MasterShopItemRewardRow.CreateMasterShopItemRewardRow(b, id: 50, number: 1, type: RewardType.VEK),
                    MasterShopItemRewardRow.CreateMasterShopItemRewardRow(b, id: 50, number: 2, type: RewardType.ITEM),
                ],
            MasterShopItemReward.GetRootAsMasterShopItemReward
        );
    }

    /// <summary>
    /// Writes the item into the store under its record id, without going through an answer, so a
    /// test controls the amount held beforehand.
    /// </summary>
    private void OwnItem(uint id, int amount, ulong owner = Me) =>
        store.items[id] = GameData.Item.CreateInstance(
            MasterItemExtension.GetLoader().asset,
            new ItemStruct
            {
                id = id,
                player_id = owner,
                master_item_id = 30,
                amount = amount,
            }
        );

    /// <summary>
    /// Uses the same master item as OwnItem, so an answer's record differs from the stored one in
    /// amount or owner alone.
    /// </summary>
    private static ItemStruct ItemRecord(uint id, int amount, ulong owner = Me) =>
        new()
        {
            id = id,
            player_id = owner,
            master_item_id = 30,
            amount = amount,
        };

    [Fact]
    public void A_purchase_updates_what_it_lists_and_marks_what_it_gives_stale()
    {
        OwnItem(1, 2);
        // Gear is the control: the reward set gives none, so its flag has to survive the purchase.
        store.isStoredAllVeks = store.isStoredAllItems = store.isStoredAllGears = true;
        store.StoreShopStructs([new ShopStruct { master_shop_item_id = 5, count = 1 }]);
        var bought = new ShopBuyPostSuccessResponsePayload
        {
            data = new ShopBuyPostDataStruct { player = Player(Me, crenn: 3), items = [ItemRecord(1, 1)] },
        };

        Assert.Null(
            store.StoreShopBuyPostSuccessResponsePayload(
                new ShopBuyPostRequestPayload { master_shop_item_id = 5 },
                Received.As(bought)
            )
        );
        // The listed amount replaces the stored one: 2 becomes 1, where adding would give 3.
        Assert.Equal((3, 1, 1), (store.player.crenn, store.items[1].server.amount, store.shops[5].count));
        // The item flag is cleared although the answer lists an item record, because the reward
        // set also gives an item.
        Assert.Equal((false, false, true), (store.isStoredAllVeks, store.isStoredAllItems, store.isStoredAllGears));
    }

    /// <summary>
    /// The record carries the amount left after the expansion, so 0 removes the stored 4 and 3
    /// keeps the entry.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void An_expansion_keeps_the_expansion_item_only_while_some_is_left(int amount, bool kept)
    {
        OwnItem(1, 4);
        store.StorePlayerExpandSuccessPayload(
            new PlayerExpandSuccessResponsePayload
            {
                data = new PlayerExpandDataStruct { player = Player(Me), item = ItemRecord(1, amount) },
            }
        );
        Assert.Equal(kept, store.items.ContainsKey(1));
    }

    [Fact]
    public void An_item_sale_takes_only_the_player_s_own_records()
    {
        OwnItem(1, 4);
        OwnItem(2, 4);
        var sale = new ItemSellPostSuccessResponsePayload
        {
            data = new ItemSellPostDataStruct
            {
                player = Player(Me),
                items = [ItemRecord(1, 0), ItemRecord(2, 0, owner: 77)],
            },
        };
        // Both records say 0, but the second belongs to player 77. It is skipped, and item 2 keeps
        // its 4.
        Assert.Null(store.StoreItemSellPostSuccessResponsePayload(sale));
        Assert.Equal([2u], store.items.Keys);
        Assert.Equal(4, store.items[2].server.amount);
    }

    [Fact]
    public void A_weapon_sale_removes_the_sold_stacks()
    {
        store.veks[1] = CreateVek(Vek(1));
        store.veks[2] = CreateVek(Vek(2, amount: 5));
        store.StoreVEKSellSuccessResponsePayload(
            new VEKSellSuccessResponsePayload
            {
                data = new VEKSellDataStruct
                {
                    player = Player(Me, crenn: 100),
                    sold_vek_ids = [1],
                    update_vek_amounts = [new VEKAmountStruct { vek_id = 2, amount = 2 }],
                },
            }
        );
        // Weapon 1 goes because its id is listed as sold. For weapon 2 the listed amount is what
        // remains, so 5 becomes 2 and not 3.
        Assert.Equal([2u], store.veks.Keys);
        Assert.Equal((2, 100), (store.veks[2].server.amount, store.player.crenn));
    }
}
