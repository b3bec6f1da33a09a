using Client.Tests.Data;
using Engine;
using Nemor;
using Nemor.ViewModel;
using ItemType = Nemor.ViewModel.ModalShopConfirm.TokenShopItem.ItemType;

namespace Client.Tests.Shop;

/// <summary>The token-shop confirmation built from the shop tables and what the player holds.</summary>
[Collection(Client.Tests.Net.Fakes.ApiCollection.Name)]
public sealed class ModalShopConfirmBuilderTests : StoreFixture
{
    private const uint TipItem = 1;
    private const uint CrystalItem = 2;
    private const uint Crystal = 30;

    public ModalShopConfirmBuilderTests()
    {
        MasterTables.LoadAll();
        MasterTables.Put(
            b =>
                [
                    MasterItemRow.CreateMasterItemRow(
                        b,
                        id: Crystal,
                        nameOffset: b.CreateString("灯火の結晶"),
                        image_nameOffset: b.CreateString("item_crystal")
                    ),
                ],
            MasterItem.GetRootAsMasterItem
        );
        MasterTables.Put(
            b =>
                [
                    MasterShopItemRow.CreateMasterShopItemRow(
                        b,
                        id: TipItem,
                        nameOffset: b.CreateString("旅の支度"),
                        master_shop_item_reward_id: 100,
                        currency_type: CurrencyType.TIP,
                        price: 500
                    ),
                    MasterShopItemRow.CreateMasterShopItemRow(
                        b,
                        id: CrystalItem,
                        nameOffset: b.CreateString("結晶の交換"),
                        master_shop_item_reward_id: 101,
                        currency_type: CurrencyType.ITEM,
                        currency_value: Crystal,
                        price: 3
                    ),
                ],
            MasterShopItem.GetRootAsMasterShopItem
        );
        MasterTables.Put(
            b =>
                [
                    MasterShopItemRewardRow.CreateMasterShopItemRewardRow(
                        b,
                        id: 100,
                        number: 1,
                        type: RewardType.VEK,
                        value: 10,
                        level: 1,
                        amount: 1
                    ),
                    MasterShopItemRewardRow.CreateMasterShopItemRewardRow(
                        b,
                        id: 101,
                        number: 1,
                        type: RewardType.CRENN
                    ),
                    MasterShopItemRewardRow.CreateMasterShopItemRewardRow(
                        b,
                        id: 100,
                        number: 2,
                        type: RewardType.ITEM,
                        value: Crystal,
                        amount: 5
                    ),
                    MasterShopItemRewardRow.CreateMasterShopItemRewardRow(
                        b,
                        id: 100,
                        number: 3,
                        type: RewardType.CHARACTER,
                        value: 100
                    ),
                ],
            MasterShopItemReward.GetRootAsMasterShopItemReward
        );
        store.player = Player(1, tip: 1234);
    }

    public override void Dispose()
    {
        MasterTables.Clear();
        base.Dispose();
    }

    [Fact]
    public void A_tip_priced_item_shows_the_tips_held_and_its_rewards_in_table_order()
    {
        var model = new ModalShopConfirm();
        model.Initialize(TipItem);

        Assert.Equal("旅の支度", model.itemName);
        Assert.Equal("500チップ", model.price);
        Assert.Equal("1234", model.possessionAmount);
        Assert.Equal("reward_tip", model.possessionAssetString);
        Assert.Equal([ItemType.VEK, ItemType.ITEM, ItemType.INVALID], model.tokenShopItemList.Select(i => i.itemType));
        Assert.All(model.tokenShopItemList, i => Assert.Equal("", i.itemInfo));
        Assert.Contains(logged, m => m.text == "unsupported reward type :CHARACTER");
        Assert.Equal(ModalShopConfirm.ShopType.TokenShop, model.shopType);
        Assert.True(model.isEnoughPossessionAmount);
    }

    [Fact]
    public void An_item_priced_item_that_the_player_does_not_hold_shows_a_holding_of_nothing()
    {
        var model = new ModalShopConfirm();
        model.Update(CrystalItem);

        Assert.Equal("灯火の結晶×3", model.price);
        Assert.Equal("0", model.possessionAmount);
        Assert.Equal("item_crystal", model.possessionAssetString);
        Assert.Equal(ItemType.ITEM, Assert.Single(model.tokenShopItemList).itemType);
    }

    [Fact]
    public void A_shop_item_missing_from_the_table_leaves_the_model_untouched()
    {
        var model = new ModalShopConfirm { itemName = "前の品", price = "1チップ" };
        model.Update(99);

        Assert.Equal(("前の品", "1チップ"), (model.itemName, model.price));
        Assert.Empty(model.tokenShopItemList);
        Assert.Contains(logged, m => m.text == "masterShopItemRow not found");
    }
}
