/*
 * Turns the items of a lottery draw into the icon models of the result screen. Each drawn entry
 * names a lottery row by group and id, and that row gives the reward's type, value and amount.
 * Entries without a row or with a type that has no icon are left out, and the others keep the
 * order of the draw.
 */
using Client.Tests.Data;
using Nemor;
using ViewModelBase = Nemor.ViewModel.ViewModel;

namespace Client.Tests.UI.Shared;

public sealed class LotteryResultTests : UnitsFixture
{
    [Fact]
    public void A_draw_keeps_its_order_and_leaves_out_missing_rows_and_unshowable_rewards()
    {
        // Row 1 is an item, row 2 a title that can't be shown as a result, and row 3 a weapon.
        MasterTables.Put(
            b =>
                [
                    MasterLotteryItemRow.CreateMasterLotteryItemRow(
                        b,
                        group_id: 1,
                        id: 1,
                        type: RewardType.ITEM,
                        value: 30,
                        amount: 2,
                        animation_rarity: 4
                    ),
                    MasterLotteryItemRow.CreateMasterLotteryItemRow(b, group_id: 1, id: 2, type: RewardType.TITLE),
                    MasterLotteryItemRow.CreateMasterLotteryItemRow(
                        b,
                        group_id: 1,
                        id: 3,
                        type: RewardType.VEK,
                        value: 10,
                        amount: 1,
                        level: 1
                    ),
                ],
            MasterLotteryItem.GetRootAsMasterLotteryItem
        );
        // Entry 9 has no row and entry 2 is a title, so of the four only 1 and 3 remain, in that
        // order.
        var draw = new LotteryDrawDataStruct { lottery_items = [Drawn(1), Drawn(9), Drawn(2), Drawn(3, isNew: true)] };

        var results = GameFlowUtils.CreateResultItemViewModels(draw, store.characters);

        Assert.Equal(
            [ViewModelBase.IconButtonType.Item, ViewModelBase.IconButtonType.Vek],
            results.Select(result => result.iconButtonType)
        );
        Assert.Equal((2, 4), (results[0].item.number, results[0].item.rarity));
        // The new mark comes from the drawn entry, not from the lottery row.
        Assert.True(results[1].vek.isNew);
        // Only the unsupported type is logged; the missing row 9 is passed over without a message.
        Assert.Equal(["unsupported reward type :TITLE"], logged.Select(message => message.text));
    }

    [Fact]
    public void Without_the_lottery_table_a_draw_shows_nothing()
    {
        // With the table gone the entry can't be looked up, and the result must be an empty list,
        // not null or an exception.
        MasterTables.Unload<MasterLotteryItem>();
        var draw = new LotteryDrawDataStruct { lottery_items = [Drawn(1)] };
        Assert.Empty(GameFlowUtils.CreateResultItemViewModels(draw, store.characters));
    }

    /// <summary>
    /// The group is fixed to 1 to match the rows above, so a test picks a row by id alone.
    /// </summary>
    private static LotteryItemStruct Drawn(uint id, bool isNew = false) =>
        new()
        {
            master_lottery_item_group_id = 1,
            master_lottery_item_id = id,
            is_new = isNew,
        };
}
