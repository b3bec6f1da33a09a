/*
 * Checks how the store turns mission answers into its mission maps, stale flags, balance and toast
 * report, and how the completion dialog picks its rewards. The constructor fills the static master
 * tables and gives the store a player and a balance; the tests then hand payload structs to the
 * Store methods and read the store back. Where a test looks at a Store method's return value, null
 * means success and a failure is an object whose Message is compared. Dispose clears the tables
 * again before the base fixture is torn down, so that no rows reach the next test class.
 */
using Client.Tests.Support;
using Nemor;

namespace Client.Tests.Data;

public sealed class MissionTests : StoreFixture
{
    // Missions 1 and 2 give reward 10 (an item row, then a weapon row); mission 3 names reward 99, which has no rows.
    public MissionTests()
    {
        MasterTables.Clear();
        MasterTables.Put(
            b =>
                [
                    MasterMissionRow.CreateMasterMissionRow(b, id: 1, master_mission_reward_id: 10),
                    MasterMissionRow.CreateMasterMissionRow(b, id: 2, master_mission_reward_id: 10),
                    MasterMissionRow.CreateMasterMissionRow(b, id: 3, master_mission_reward_id: 99),
                ],
            MasterMission.GetRootAsMasterMission
        );
        MasterTables.Put(
            b => [MasterDailyMissionRow.CreateMasterDailyMissionRow(b, id: 1, master_mission_reward_id: 10)],
            MasterDailyMission.GetRootAsMasterDailyMission
        );
        MasterTables.Put(
            b => [MasterWeeklyMissionRow.CreateMasterWeeklyMissionRow(b, id: 1, master_mission_reward_id: 10)],
            MasterWeeklyMission.GetRootAsMasterWeeklyMission
        );
        // The two rows share id 10 and differ by number, so a lookup by id finds a group of
        // rewards, not a single one.
        MasterTables.Put(
            b =>
                [
                    MasterMissionRewardRow.CreateMasterMissionRewardRow(b, id: 10, number: 1, type: RewardType.ITEM),
                    MasterMissionRewardRow.CreateMasterMissionRewardRow(b, id: 10, number: 2, type: RewardType.VEK),
                ],
            MasterMissionReward.GetRootAsMasterMissionReward
        );
        store.player = Player(1);
        store.balance = new GameData.Balance(new CorvelGameLib.Balance("{}"));
    }

    public override void Dispose()
    {
        MasterTables.Clear();
        base.Dispose();
    }

    /// <summary>
    /// With the default max of 5, a progress of 5 gives a mission that the tests expect to be
    /// complete.
    /// </summary>
    private static MissionProgressStruct Progress(uint id, int progress, int max = 5) =>
        new()
        {
            master_mission_id = id,
            progress = progress,
            max_progress = max,
        };

    [Fact]
    public void A_mission_list_replaces_the_map_and_keeps_the_first_record_of_a_mission()
    {
        // Held to show that storing swaps in a new map; code that kept this reference would go on
        // seeing the old entries.
        var old = store.missions;
        // Mission 1 comes twice, at 5 of 5 and then 0 of 5, so isComplete being true below shows
        // that the later duplicate was dropped. Mission 3 is stored although reward 99 is missing;
        // the miss is logged and its reward stays null.
        Assert.Null(store.StoreMissionStructs([Progress(1, 5), Progress(1, 0), Progress(3, 1)]));
        Assert.NotSame(old, store.missions);
        Assert.Equal([1u, 3u], store.missions.Keys);
        Assert.True(store.missions[1].isComplete);
        Assert.Equal(1u, store.missions[1].masterMissionReward.Number);
        Assert.Null(store.missions[3].masterMissionReward);
        Assert.Contains(logged, m => m.text == "[MissionReward/id]99 not found");

        // Mission 7 has no master row, so the call reports a failure, yet the map is replaced all
        // the same: missions 1 and 3 are gone afterwards.
        Assert.Equal("failed to create mission data.", store.StoreMissionStructs([Progress(7, 0)]).Message);
        Assert.Empty(store.missions);
    }

    [Fact]
    public void A_weekly_mission_is_complete_until_its_reward_is_taken()
    {
        // is_complete is true in both answers, so the change of isComplete can come only from
        // is_rewarded.
        WeeklyMissionProgressStruct Weekly(bool rewarded) =>
            new()
            {
                master_weekly_mission_id = 1,
                is_complete = true,
                is_rewarded = rewarded,
            };
        store.StoreWeeklyMissionStructs([Weekly(rewarded: false)]);
        Assert.True(store.weeklyMissions[1].isComplete);
        store.StoreWeeklyMissionStructs([Weekly(rewarded: true)]);
        Assert.False(store.weeklyMissions[1].isComplete);
    }

    [Fact]
    public void Every_row_of_a_received_reward_marks_its_list_stale()
    {
        // Both flags start true so that their fall can be seen. Daily mission 1 gives reward 10,
        // whose item row drops the first flag and whose weapon row drops the second.
        store.isStoredAllItems = store.isStoredAllVeks = true;
        var response = new DailyMissionReceiveSuccessResponsePayload
        {
            data = new DailyMissionReceiveDataStruct
            {
                success_master_daily_mission_ids = [1],
                gift_master_daily_mission_ids = [],
                player = Player(1, crenn: 9),
                gem = new GemStruct
                {
                    total = 3,
                    charge = 1,
                    free = 2,
                },
            },
        };
        Assert.Null(store.StoreDailyMissionReceiveSuccessResponsePayload(response));
        Assert.False(store.isStoredAllItems);
        Assert.False(store.isStoredAllVeks);
        Assert.Equal((9, 3), (store.player.crenn, store.balance.total));
    }

    [Fact]
    public void Rewards_sent_to_the_gift_box_are_not_applied()
    {
        store.isStoredAllItems = true;
        // Mission 1 is in both lists: it was received, but its reward went to the gift box, so the
        // item row of reward 10 must leave the flag true. No gem is given here and the call still
        // succeeds.
        var response = new WeeklyMissionReceiveSuccessResponsePayload
        {
            data = new WeeklyMissionReceiveDataStruct
            {
                success_master_weekly_mission_ids = [1],
                gift_master_weekly_mission_ids = [1],
                player = Player(1),
            },
        };
        Assert.Null(store.StoreWeeklyMissionReceiveSuccessResponsePayload(response));
        Assert.True(store.isStoredAllItems);
    }

    [Fact]
    public void Receiving_cumulative_missions_takes_the_next_ones_and_reports_those_already_complete()
    {
        store.StoreMissionStructs([Progress(1, 5)]);
        Dictionary<MissionToastManager.MissionType, uint[]> report = null;
        // Attached after mission 1 was stored, so the report can hold only what the receive answer
        // raises.
        store.onCompleteMission += r => report = r;
        // Received mission 1 leaves the map and mission 2 takes its place. Its two records stand
        // at 5 and 0; the first wins, so it is complete on arrival and is reported at once.
        var response = new MissionReceiveSuccessResponsePayload
        {
            data = new MissionReceiveDataStruct
            {
                success_master_mission_ids = [1],
                gift_master_mission_ids = [],
                new_mission_progresses = [Progress(2, 5), Progress(2, 0)],
                player = Player(1),
            },
        };
        Assert.Null(store.StoreMissionReceiveSuccessResponsePayload(response));
        Assert.Equal([2u], store.missions.Keys);
        Assert.Equal([2u], report[MissionToastManager.MissionType.Cumulative]);
        Assert.Equal(1, store.completeMissionCount);

        // A mission list accepts mission 3 with a logged miss, but receiving it fails, because the
        // rows of reward 99 are needed to apply it.
        var unknown = new MissionReceiveSuccessResponsePayload
        {
            data = new MissionReceiveDataStruct { success_master_mission_ids = [3], player = Player(1) },
        };
        Assert.Equal(
            "masterMissionRewardRow not found:99",
            store.StoreMissionReceiveSuccessResponsePayload(Received.As(unknown)).Message
        );
    }

    // The completion dialog lists the rewards of the missions received in their order: gift-box ones and missions
    // without a row are passed over, a reward two missions share is listed twice, and no table means no rewards.
    [Fact]
    public void The_completion_dialog_lists_received_rewards_in_order()
    {
        // Mission 4 has no row and mission 2 went to the gift box, which leaves 1 and 3 and so
        // rewards 10 and 99. Reward 99 is listed although it has no reward rows.
        Assert.Equal([10u, 99u], MissionReceiveCompleteState.CumulativeRewardIds([1, 4, 2, 3], [2]));
        Assert.Equal([10u], MissionReceiveCompleteState.DailyRewardIds([1, 2], []));
        Assert.Equal([10u], MissionReceiveCompleteState.WeeklyRewardIds([1], []));
        var rows = new MissionReceiveCompleteState().GetMasterMissionRewards([1, 2], []);
        Assert.Equal([1u, 2u, 1u, 2u], rows.Select(row => row.Number));

        MasterTables.Clear();
        Assert.Empty(MissionReceiveCompleteState.CumulativeRewardIds([1], []));
        Assert.Empty(new MissionReceiveCompleteState().GetMasterMissionRewards([1], []));
    }
}
