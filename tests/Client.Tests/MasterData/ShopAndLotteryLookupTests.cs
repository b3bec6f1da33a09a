/*
 * Checks lookups on small master tables: gem costs, gem packages, shop items and their rewards,
 * and lotteries with their items, rarities and steps. Each test passes one row builder per row to
 * TableFixture.Table, then asserts on the hits, the misses and the order of the rows returned. The
 * lottery period test also hands its table to Loaded, because IsOpen is given only an id and a
 * time. Periods are judged against the fixed Noon, so no result depends on the day the tests run.
 */
using Google.FlatBuffers;
using Nemor;
using Tests.Fixtures;

namespace Client.Tests.MasterData;

/// <summary>
/// xUnit runs the classes of one collection one after another, so a table loaded here does not meet
/// a test of the same collection running beside it.
/// </summary>
[Collection(MasterStatics.Name)]
public sealed class ShopAndLotteryLookupTests : MasterTestBase
{
    /// <summary>
    /// Must stay between Past and Future: the first lies three days before it, the second five days
    /// after.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 4, 12, 0, 0, DateTimeKind.Utc);
    private const string Past = "2026-03-01 00:00:00";
    private const string Future = "2026-03-09 00:00:00";

    /// <summary>
    /// Gives a builder instead of a finished row, since the string has to be written into the same
    /// buffer as its row. CreateString runs as an argument, before the row is started; FlatBuffers
    /// refuses to create a string while a table is open.
    /// </summary>
    private static Func<FlatBufferBuilder, int> Cost(GemCostType type, uint amount, string closedAt = "") =>
        b =>
            MasterGemCostRow.CreateMasterGemCostRow(
                b,
                type: type,
                amount: amount,
                closed_atOffset: b.CreateString(closedAt)
            );

    [Fact]
    public void A_gem_cost_is_the_first_row_of_its_type_whatever_its_period()
    {
        // The CONTINUE row that closed in the past stands before the other one, so a lookup that
        // skipped closed rows would give 50 instead of 30.
        MasterGemCost costs = TableFixture.Table(
            MasterGemCost.GetRootAsMasterGemCost,
            Cost(GemCostType.BOOST_EXP, 5),
            Cost(GemCostType.CONTINUE, 30, closedAt: Past),
            Cost(GemCostType.CONTINUE, 50)
        );

        Assert.True(costs.TryGetValueByType(GemCostType.CONTINUE, out var continuePrice));
        Assert.Equal(30u, continuePrice);
        // A missing type gives false and sets the amount to 0, so a caller must read the result to
        // tell a missing row from a price of 0.
        Assert.False(costs.TryGetValueByType(GemCostType.CRENN, out var crenn));
        Assert.Equal(0u, crenn);
    }

    [Fact]
    public void A_gem_package_is_found_by_its_whole_product_id_with_letter_case()
    {
        // One id is the beginning of the other, and "gem_pack_1" is the beginning of both, so any
        // match on part of an id would show up as a wrong row.
        MasterGemPackage packages = TableFixture.Table(
            MasterGemPackage.GetRootAsMasterGemPackage,
            b => MasterGemPackageRow.CreateMasterGemPackageRow(b, product_idOffset: b.CreateString("gem_pack_10")),
            b => MasterGemPackageRow.CreateMasterGemPackageRow(b, product_idOffset: b.CreateString("gem_pack_100"))
        );

        Assert.Equal("gem_pack_100", packages.Find("gem_pack_100").ProductId);
        Assert.Null(packages.Find("GEM_PACK_10"));
        Assert.Null(packages.Find("gem_pack_1"));
    }

    [Fact]
    public void Shop_items_open_now_keep_table_order_and_rewards_are_one_row_or_the_whole_set()
    {
        // Ids run 3, 1, 2 so that table order differs from id order. Row 1 opens only after Noon
        // and drops out; row 2 names no opening time and counts as open, which leaves 3, 2.
        MasterShopItem items = TableFixture.Table(
            MasterShopItem.GetRootAsMasterShopItem,
            b => MasterShopItemRow.CreateMasterShopItemRow(b, id: 3, opened_atOffset: b.CreateString(Past)),
            b => MasterShopItemRow.CreateMasterShopItemRow(b, id: 1, opened_atOffset: b.CreateString(Future)),
            b => MasterShopItemRow.CreateMasterShopItemRow(b, id: 2)
        );
        // The two rows of id 7 have a row of id 8 between them, so collecting the set must not
        // stop at the first row that differs.
        MasterShopItemReward rewards = TableFixture.Table(
            MasterShopItemReward.GetRootAsMasterShopItemReward,
            b => MasterShopItemRewardRow.CreateMasterShopItemRewardRow(b, id: 7, number: 1, amount: 10),
            b => MasterShopItemRewardRow.CreateMasterShopItemRewardRow(b, id: 8, number: 1, amount: 20),
            b => MasterShopItemRewardRow.CreateMasterShopItemRewardRow(b, id: 7, number: 2, amount: 30)
        );

        Assert.Equal([3u, 2u], items.GetActiveItems(Noon).Select(row => row.Id));
        Assert.Empty(TableFixture.Table(MasterShopItem.GetRootAsMasterShopItem).GetActiveItems(Noon));
        // With id and number both must match: id 8 exists, but only as number 1, so (8, 2) gives
        // null. With the id alone a miss is an empty sequence, not null.
        Assert.Equal(30u, rewards.Find(7u, 2u).Amount);
        Assert.Null(rewards.Find(8u, 2u));
        Assert.Equal([10u, 30u], rewards.Find(7u).Select(row => row.Amount));
        Assert.Empty(rewards.Find(9u));
    }

    [Fact]
    public void A_lottery_is_open_only_with_a_row_in_its_period()
    {
        // Lottery 1 has opened and names no closing time. Lottery 2 opened and closed before Noon,
        // so it has a row but is shut, while 9 has no row at all; both give false.
        Loaded(
            TableFixture.Table(
                MasterLottery.GetRootAsMasterLottery,
                b => MasterLotteryRow.CreateMasterLotteryRow(b, id: 1, opened_atOffset: b.CreateString(Past)),
                b =>
                    MasterLotteryRow.CreateMasterLotteryRow(
                        b,
                        id: 2,
                        opened_atOffset: b.CreateString(Past),
                        closed_atOffset: b.CreateString(Past)
                    )
            )
        );

        Assert.True(MasterLotteryExtension.IsOpen(1, Noon));
        Assert.False(MasterLotteryExtension.IsOpen(2, Noon));
        Assert.False(MasterLotteryExtension.IsOpen(9, Noon));
    }

    [Fact]
    public void Lottery_items_rarities_and_steps_match_every_named_field()
    {
        // Item id 5 is in both groups and 6 only in group 2, so neither the id nor the group is
        // enough to pick a row.
        MasterLotteryItem items = TableFixture.Table(
            MasterLotteryItem.GetRootAsMasterLotteryItem,
            b => MasterLotteryItemRow.CreateMasterLotteryItemRow(b, group_id: 1, id: 5),
            b => MasterLotteryItemRow.CreateMasterLotteryItemRow(b, group_id: 2, id: 5),
            b => MasterLotteryItemRow.CreateMasterLotteryItemRow(b, group_id: 2, id: 6)
        );
        MasterLotteryRarity rarities = TableFixture.Table(
            MasterLotteryRarity.GetRootAsMasterLotteryRarity,
            b => MasterLotteryRarityRow.CreateMasterLotteryRarityRow(b, group_id: 4, master_lottery_item_group_id: 2),
            b => MasterLotteryRarityRow.CreateMasterLotteryRarityRow(b, group_id: 4, master_lottery_item_group_id: 1)
        );
        // The two rows differ only in step and resulting price, so the step alone decides: lottery
        // 1, price 2, step 2 gives price 11, and step 3 gives null.
        MasterLotteryStep steps = TableFixture.Table(
            MasterLotteryStep.GetRootAsMasterLotteryStep,
            b =>
                MasterLotteryStepRow.CreateMasterLotteryStepRow(
                    b,
                    origin_master_lottery_id: 1,
                    origin_master_lottery_price_id: 2,
                    step: 1,
                    master_lottery_price_id: 10
                ),
            b =>
                MasterLotteryStepRow.CreateMasterLotteryStepRow(
                    b,
                    origin_master_lottery_id: 1,
                    origin_master_lottery_price_id: 2,
                    step: 2,
                    master_lottery_price_id: 11
                )
        );

        Assert.Equal(2u, items.Find(2u, 5u).GroupId);
        Assert.Null(items.Find(1u, 6u));
        Assert.Equal([5u, 6u], items.FindAllByGroupId(2).Select(row => row.Id));
        Assert.Empty(items.FindAllByGroupId(3));
        Assert.Equal(1u, rarities.Find(4u, 1u).MasterLotteryItemGroupId);
        Assert.Equal([2u, 1u], rarities.FindAllByGroupId(4).Select(row => row.MasterLotteryItemGroupId));
        Assert.Equal(11u, steps.FindByLotteryPriceIdAndStep(1, 2, 2).MasterLotteryPriceId);
        Assert.Null(steps.Find(1, 2, 3));
    }
}
