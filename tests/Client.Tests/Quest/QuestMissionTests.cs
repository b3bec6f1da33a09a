/*
 * Tests how a quest mission's model is filled from its master row, its reward and the server's
 * record. The constructor puts the item, reward and mission-reward tables that the lookups go
 * through, and each test adds its own mission table. The first test follows a single mission
 * through Update, including rewards that cannot be resolved. The second passes a whole level's
 * missions and records to CreateMissionModels and checks how they are paired.
 */
using Client.Tests.Data;
using Nemor;
using QuestMission = Nemor.ViewModel.QuestMission;

namespace Client.Tests.Quest;

/// <summary>
/// Missions 1 (item 30 ×2 as reward) and 2 (500 Crenn) of quest 1001; mission 3 has no reward row, and mission 4's
/// reward is an item that the item table does not hold: a reward or picture that is missing leaves the one shown.
/// </summary>
public sealed class QuestMissionTests : StoreFixture
{
    public QuestMissionTests()
    {
        // The tables are emptied first, so that the lookups meet only the rows put below.
        MasterTables.Clear();
        MasterTables.Put(
            b => [MasterItemRow.CreateMasterItemRow(b, id: 30, image_nameOffset: b.CreateString("item_030"))],
            MasterItem.GetRootAsMasterItem
        );
        // Crenn has no item row, so its picture is found here by reward type, while an item's
        // picture comes from the item table.
        MasterTables.Put(
            b =>
                [
                    MasterRewardRow.CreateMasterRewardRow(
                        b,
                        type: RewardType.CRENN,
                        image_nameOffset: b.CreateString("crenn")
                    ),
                ],
            MasterReward.GetRootAsMasterReward
        );
        // Missions point here by id. No row has id 9, which serves the case without a reward, and
        // row 7 names item 99, which the item table lacks.
        MasterTables.Put(
            b =>
                [
                    MasterQuestMissionRewardRow.CreateMasterQuestMissionRewardRow(
                        b,
                        id: 5,
                        type: RewardType.ITEM,
                        value: 30,
                        amount: 2
                    ),
                    MasterQuestMissionRewardRow.CreateMasterQuestMissionRewardRow(
                        b,
                        id: 6,
                        type: RewardType.CRENN,
                        amount: 500
                    ),
                    MasterQuestMissionRewardRow.CreateMasterQuestMissionRewardRow(
                        b,
                        id: 7,
                        type: RewardType.ITEM,
                        value: 99,
                        amount: 1
                    ),
                ],
            MasterQuestMissionReward.GetRootAsMasterQuestMissionReward
        );
    }

    /// <summary>
    /// Puts a mission table of one row and reads that row back through the loader, as Update takes
    /// a table row. The quest id and the number together find it.
    /// </summary>
    private static MasterQuestMissionRow Row(uint number, uint rewardId)
    {
        MasterTables.Put(
            b =>
                [
                    MasterQuestMissionRow.CreateMasterQuestMissionRow(
                        b,
                        id: 1001,
                        number: number,
                        display_textOffset: b.CreateString("任務" + number),
                        master_quest_mission_reward_id: rewardId
                    ),
                ],
            MasterQuestMission.GetRootAsMasterQuestMission
        );
        return MasterQuestMissionExtension.GetLoader().asset.Find(1001, number);
    }

    /// <summary>
    /// Amount and picture are looked up separately. Reward 9 has no row, so the amount stays 0 and
    /// the picture stays as it was. Reward 7 does have a row, so its amount 1 is taken, but item 99
    /// gives no picture to replace the old one.
    /// </summary>
    [Theory]
    [InlineData(1u, 5u, 2, "item_030")]
    [InlineData(2u, 6u, 500, "crenn")]
    [InlineData(3u, 9u, 0, "kept")]
    [InlineData(4u, 7u, 1, "kept")]
    public void A_mission_shows_its_reward_amount_and_picture(uint number, uint rewardId, int amount, string? picture)
    {
        // The preset picture name shows whether Update wrote a new one or left it alone.
        var mission = new QuestMission { assetString = "kept" };
        var record = new QuestMissionStruct
        {
            master_quest_mission_id = 40 + number,
            number = (int)number,
            is_complete = true,
            is_cleared_this_time = true,
        };

        mission.Update(Row(number, rewardId), record);

        // The id shown is the mission row's own, whatever the record carries.
        Assert.Equal(
            (1001u, "任務" + number, true, false, amount, picture),
            (
                mission.masterId,
                mission.name,
                mission.isCleared,
                mission.isAchieved,
                mission.itemAmount,
                mission.assetString
            )
        );
    }

    // The details pair the level's missions and the server's records place by place, as far as both go; the
    // complete-mission's place makes no row.
    [Fact]
    public void The_details_pair_missions_and_records_place_by_place()
    {
        // The complete-mission is placed first on purpose: any shift in the pairing would then
        // change the rows after it.
        MasterTables.Put(
            b =>
                [
                    MasterQuestMissionRow.CreateMasterQuestMissionRow(
                        b,
                        id: 1001,
                        number: 1,
                        type: QuestMissionType.COMPLETE_MISSION,
                        display_textOffset: b.CreateString("全達成")
                    ),
                    MasterQuestMissionRow.CreateMasterQuestMissionRow(
                        b,
                        id: 1001,
                        number: 2,
                        display_textOffset: b.CreateString("任務2")
                    ),
                    MasterQuestMissionRow.CreateMasterQuestMissionRow(
                        b,
                        id: 1001,
                        number: 3,
                        display_textOffset: b.CreateString("任務3")
                    ),
                    MasterQuestMissionRow.CreateMasterQuestMissionRow(
                        b,
                        id: 1001,
                        number: 4,
                        display_textOffset: b.CreateString("任務4")
                    ),
                ],
            MasterQuestMission.GetRootAsMasterQuestMission
        );
        var table = MasterQuestMissionExtension.GetLoader().asset;
        // FindAll gathers the rows that share the quest id, and their order decides which record
        // each one meets.
        MasterQuestMissionRow[] missions = [.. table.FindAll(1001)];
        // Three records for four missions: the fourth mission has no record and makes no row.
        QuestMissionStruct[] records =
        [
            new() { number = 1, is_complete = false },
            new() { number = 2, is_complete = true },
            new() { number = 3, is_complete = false },
        ];

        var models = SceneViewModelExtension.CreateMissionModels(missions, records, null, null);

        // The complete-mission uses up record 1 before it is left out, so mission 2 meets record 2
        // and is cleared, and mission 3 meets record 3 and is not. Were it removed before the
        // pairing, mission 2 would take record 1 and the two flags would be swapped.
        Assert.Equal([("任務2", true), ("任務3", false)], models.Select(model => (model.name, model.isCleared)));
    }
}
