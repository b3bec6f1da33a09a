/*
 * Resolves a lottery's featured prizes from small in-memory tables and checks both the resulting
 * lists and the log text. The lookup runs from the lottery row to its rarity group, from there to
 * item groups, and from those to item rows. xUnit builds a new instance per test, so the
 * constructor refills the tables before each one and a test may unload them. The inherited log is
 * compared as a whole list, so an extra message fails a test just as a missing one does.
 */
using Client.Tests.Data;
using Nemor;

namespace Client.Tests.Lottery;

/// <summary>The featured prizes of a lottery as the pick-up lists them from the tables.</summary>
public sealed class LotteryPickUpTests : UnitsFixture
{
    private const uint Featured = 1;
    private const uint Plain = 2;

    // Lottery 1 draws from item groups 1 and 2; lottery 2's rarity group lists none.
    public LotteryPickUpTests()
    {
        MasterTables.Put(
            b =>
                [
                    MasterLotteryRow.CreateMasterLotteryRow(b, id: Featured, master_lottery_rarity_group_id: 5),
                    MasterLotteryRow.CreateMasterLotteryRow(b, id: Plain, master_lottery_rarity_group_id: 9),
                ],
            MasterLottery.GetRootAsMasterLottery
        );
        MasterTables.Put(
            b =>
                [
                    MasterLotteryRarityRow.CreateMasterLotteryRarityRow(
                        b,
                        group_id: 5,
                        master_lottery_item_group_id: 1
                    ),
                    MasterLotteryRarityRow.CreateMasterLotteryRarityRow(
                        b,
                        group_id: 5,
                        master_lottery_item_group_id: 2
                    ),
                ],
            MasterLotteryRarity.GetRootAsMasterLotteryRarity
        );
        // Each row exercises one rule. Row (1,2) has priority 0 and so is not featured, (1,3) is
        // featured but has a type the view cannot show, and group 3 is named by no rarity row.
        // Priorities 1 and 2 each occur in both groups, which makes the order within a tie
        // visible.
        MasterTables.Put(
            b =>
                [
                    Row(b, 1, 1, RewardType.ITEM, 30, priority: 2, pickup: true, amount: 3),
                    Row(b, 1, 2, RewardType.VEK, 10, priority: 0),
                    Row(b, 1, 3, RewardType.TITLE, 1, priority: 1),
                    Row(b, 2, 1, RewardType.VEK, 10, priority: 1),
                    Row(b, 2, 2, RewardType.ITEM, 30, priority: 2, amount: 50),
                    Row(b, 3, 1, RewardType.VEK, 10, priority: 1),
                ],
            MasterLotteryItem.GetRootAsMasterLotteryItem
        );
    }

    private static int Row(
        Google.FlatBuffers.FlatBufferBuilder b,
        uint group,
        uint id,
        RewardType type,
        uint value,
        uint priority,
        bool pickup = false,
        uint amount = 1
    ) =>
        MasterLotteryItemRow.CreateMasterLotteryItemRow(
            b,
            group_id: group,
            id: id,
            type: type,
            value: value,
            amount: amount,
            level: 1,
            pickup: pickup,
            priority: priority
        );

    [Fact]
    public void Featured_rows_come_by_priority_keeping_table_order_and_unfeatured_or_unshowable_rows_are_left_out()
    {
        // Priority 1 gives (1,3) and (2,1), then priority 2 gives (1,1) and (2,2). The TITLE row
        // is still present at this stage.
        var rows = LotteryTopPickUpMainState.GetPickUpMasterLotteryItems(Featured);
        Assert.Equal([(1u, 3u), (2u, 1u), (1u, 1u), (2u, 2u)], rows.Select(row => (row.GroupId, row.Id)));

        var pickUps = LotteryTopPickUpMainState.CreatePickUpItemViewModels(Featured);

        // Building the view models drops the TITLE row and logs it, so four rows become three. The
        // weapon's amount is blank although its row holds 1, while items print theirs.
        Assert.Equal([ItemType.VEK, ItemType.ITEM, ItemType.ITEM], pickUps.Select(row => row.itemType));
        Assert.Equal(["", "3", "50"], pickUps.Select(row => row.amount));
        Assert.Equal([false, true, false], pickUps.Select(row => row.useIconPickUp));
        Assert.Equal(["unsupported reward type : TITLE"], logged.Select(message => message.text));
    }

    [Fact]
    public void A_lottery_without_featured_rows_or_without_a_row_opens_an_empty_pick_up()
    {
        // A rarity group without rows is a quiet empty result, whereas an unknown lottery id is
        // logged.
        Assert.Empty(LotteryTopPickUpMainState.CreatePickUpItemViewModels(Plain));
        Assert.Empty(logged);
        Assert.Empty(LotteryTopPickUpMainState.CreatePickUpItemViewModels(7));
        Assert.Equal(["[MasterLottery/id]7 not found"], logged.Select(message => message.text));
    }

    [Fact]
    public void Each_missing_table_is_named_and_gives_an_empty_list()
    {
        MasterTables.Unload<MasterLotteryRarity>();
        Assert.Empty(LotteryTopPickUpMainState.CreatePickUpItemViewModels(Featured));
        Assert.Equal(["MasterLotteryRarityが読み込まれていません"], logged.Select(message => message.text));

        // Clearing lets the second half count only its own messages. The rarity table stays
        // unloaded, so three are now missing, and all three are reported instead of the lookup
        // stopping at the first.
        logged.Clear();
        MasterTables.Unload<MasterLottery>();
        MasterTables.Unload<MasterLotteryItem>();
        Assert.Empty(LotteryTopPickUpMainState.CreatePickUpItemViewModels(Featured));
        Assert.Equal(
            [
                "MasterLotteryが読み込まれていません",
                "MasterLotteryRarityが読み込まれていません",
                "MasterLotteryItemが読み込まれていません",
            ],
            logged.Select(message => message.text)
        );
    }
}
