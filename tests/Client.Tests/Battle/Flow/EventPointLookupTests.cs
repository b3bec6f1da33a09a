/*
 * Checks two master-table lookups of the event point result state: one row by event and quest, and
 * the drop rewards for a list of ids. Each test asks once before its table is put in place and
 * again afterwards.
 */
using Client.Tests.MasterData;
using Nemor;
using Xunit;
using PointUp = Nemor.BattleResultEventPointUpState;

namespace Client.Tests.Battle.Flow;

[Collection(MasterStatics.Name)]
public sealed class EventPointLookupTests : MasterTestBase
{
    [Fact]
    public void The_event_point_row_is_the_one_of_that_event_and_quest_and_none_without_the_table()
    {
        Assert.Null(PointUp.FindEventPoint(7, 100));
        // The first two rows each match only half of the key 7 and 100. A lookup comparing the
        // event alone would give 30, and one comparing the quest alone would give 40.
        Client.Tests.Data.MasterTables.Put(
            b =>
                [
                    MasterEventPointRow.CreateMasterEventPointRow(b, 7, 101, 30),
                    MasterEventPointRow.CreateMasterEventPointRow(b, 8, 100, 40),
                    MasterEventPointRow.CreateMasterEventPointRow(b, 7, 100, 50),
                ],
            MasterEventPoint.GetRootAsMasterEventPoint
        );

        Assert.Equal(50u, PointUp.FindEventPoint(7, 100)?.Amount);
        Assert.Null(PointUp.FindEventPoint(7, 102));
    }

    [Fact]
    public void Drop_rewards_are_collected_id_by_id_with_each_ids_rows_in_table_order()
    {
        Assert.Empty(PointUp.CollectDropRewards([1]));
        // A row of id 1 separates the two rows of id 2, so a lookup that stopped at the first gap
        // would lose amount 21.
        Client.Tests.Data.MasterTables.Put(
            b =>
                [
                    MasterDropRewardRow.CreateMasterDropRewardRow(b, id: 2, number: 1, amount: 20),
                    MasterDropRewardRow.CreateMasterDropRewardRow(b, id: 1, number: 1, amount: 10),
                    MasterDropRewardRow.CreateMasterDropRewardRow(b, id: 2, number: 2, amount: 21),
                    MasterDropRewardRow.CreateMasterDropRewardRow(b, id: 3, number: 1, amount: 30),
                ],
            MasterDropReward.GetRootAsMasterDropReward
        );

        // An unknown id gives no row; an id asked twice gives its rows twice.
        Assert.Equal([20u, 21u, 10u, 20u, 21u], PointUp.CollectDropRewards([2, 9, 1, 2]).Select(row => row.Amount));
    }
}
