/*
 * Follows a quest level's drops through the master tables: enemy and gimmick rows give drop ids,
 * drop rows give reward ids, and reward rows give the items that the detail lists. The constructor
 * fills each of these tables with overlapping rows, so that repeats have to be dropped at each
 * step. The tests then read the intermediate id lists as well as the final model, and one removes
 * the middle table to break the chain.
 */
using Client.Tests.Data;
using Nemor;
using Xunit;
using ModalQuestDetail = Nemor.ViewModel.ModalQuestDetail;

namespace Client.Tests.Quest;

/// <summary>
/// The quest detail's drops of quest 1 at level 1: two enemies share drop 10, an enemy and a gimmick share drop 11,
/// a gimmick has drop 12, and an enemy of level 2 has drop 99. Drops 10 and 11 both reach reward 100.
/// </summary>
public sealed class QuestDetailDropsTests : StoreFixture
{
    public QuestDetailDropsTests()
    {
        // The hand-made rows go in after LoadAll, so they are the ones that the lookups read.
        MasterTables.LoadAll();
        // The two leading numbers are the quest and the level. Row 3 names no drop and must add no
        // id to the list, and row 5 belongs to level 2, so drop 99 must not show up at level 1.
        MasterTables.Put(
            b =>
                [
                    MasterStageEnemyRow.CreateMasterStageEnemyRow(b, 1, 1, id: 1, master_drop_id: 10),
                    MasterStageEnemyRow.CreateMasterStageEnemyRow(b, 1, 1, id: 2, master_drop_id: 10),
                    MasterStageEnemyRow.CreateMasterStageEnemyRow(b, 1, 1, id: 3),
                    MasterStageEnemyRow.CreateMasterStageEnemyRow(b, 1, 1, id: 4, master_drop_id: 11),
                    MasterStageEnemyRow.CreateMasterStageEnemyRow(b, 1, 2, id: 5, master_drop_id: 99),
                ],
            MasterStageEnemy.GetRootAsMasterStageEnemy
        );
        MasterTables.Put(
            b =>
                [
                    MasterStageGimmickRow.CreateMasterStageGimmickRow(b, 1, 1, id: 1, master_drop_id: 11),
                    MasterStageGimmickRow.CreateMasterStageGimmickRow(b, 1, 1, id: 2, master_drop_id: 12),
                ],
            MasterStageGimmick.GetRootAsMasterStageGimmick
        );
        // A drop id can span several numbered rows: drop 10 leads to rewards 100 and 101, and both
        // must be followed.
        MasterTables.Put(
            b =>
                [
                    MasterDropRow.CreateMasterDropRow(b, id: 10, number: 1, master_drop_reward_id: 100),
                    MasterDropRow.CreateMasterDropRow(b, id: 10, number: 2, master_drop_reward_id: 101),
                    MasterDropRow.CreateMasterDropRow(b, id: 11, number: 1, master_drop_reward_id: 100),
                    MasterDropRow.CreateMasterDropRow(b, id: 12, number: 1, master_drop_reward_id: 102),
                    MasterDropRow.CreateMasterDropRow(b, id: 99, number: 1, master_drop_reward_id: 999),
                ],
            MasterDrop.GetRootAsMasterDrop
        );
        // Rewards 100 (twice) and 102 are one and the same drop; 101 is another.
        MasterTables.Put(
            b =>
                [
                    MasterDropRewardRow.CreateMasterDropRewardRow(b, 100, 1, RewardType.ITEM, 30, amount: 2),
                    MasterDropRewardRow.CreateMasterDropRewardRow(b, 100, 2, RewardType.ITEM, 30, amount: 2),
                    MasterDropRewardRow.CreateMasterDropRewardRow(b, 101, 1, RewardType.ITEM, 32, amount: 1),
                    MasterDropRewardRow.CreateMasterDropRewardRow(b, 102, 1, RewardType.ITEM, 30, amount: 2),
                    MasterDropRewardRow.CreateMasterDropRewardRow(b, 999, 1, RewardType.ITEM, 34, amount: 1),
                ],
            MasterDropReward.GetRootAsMasterDropReward
        );
    }

    public override void Dispose()
    {
        // The tables are reached statically rather than through this instance, so they are emptied
        // here before the base fixture ends.
        MasterTables.Clear();
        base.Dispose();
    }

    [Fact]
    public void Each_drop_and_reward_of_the_level_is_read_once_and_equal_rewards_list_one_drop()
    {
        // Level 1 yields 10, 10 and 11 from enemies, then 11 and 12 from gimmicks, which leaves
        // three ids.
        Assert.Equal([10u, 11u, 12u], ModalQuestDetailViewModelExtension.GetMasterDropIds(1, 1));
        Assert.Equal([100u, 101u, 102u], ModalQuestDetailViewModelExtension.GetMasterDropRewardIds(1, 1));
        // Reward rows are not merged yet at this stage: two for reward 100 and one each for 101
        // and 102 make four.
        Assert.Equal(4, ModalQuestDetailViewModelExtension.GetMasterDropRewards(1, 1).Count);

        var model = new ModalQuestDetail();
        ModalQuestDetailViewModelExtension.SetDropItem(model, 1, 1);

        // Three of the four rows are item 30 with amount 2. They become one entry that keeps the
        // amount 2 and is not summed to 6. Sorting keeps the check independent of the order in the
        // list.
        Assert.Equal(
            [(30u, 2), (32u, 1)],
            model.dropItemList.Select(drop => (drop.item.masterId, drop.item.number)).Order()
        );
    }

    [Fact]
    public void Without_the_drop_table_the_detail_lists_no_drops()
    {
        MasterTables.Unload<MasterDrop>();
        var model = new ModalQuestDetail();

        ModalQuestDetailViewModelExtension.SetDropItem(model, 1, 1);

        // The drop ids come from the enemy and gimmick tables alone, so they survive the loss of
        // the drop table; only the step to rewards finds nothing.
        Assert.Equal([10u, 11u, 12u], ModalQuestDetailViewModelExtension.GetMasterDropIds(1, 1));
        Assert.Empty(model.dropItemList);
    }
}
