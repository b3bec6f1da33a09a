/*
 * Turns master rows for an event's point rewards, plus a player's point total, into the rows of
 * the reward list. State loads the event, its reward settings and the rewards they name, then
 * wraps them in the nested parameters that the list's state reads. CreateRewards then spreads each
 * setting over its thresholds and marks those already reached, and GetIndexFocus picks the row to
 * open on.
 */
using Client.Tests.MasterData;
using Nemor;
using Tests.Fixtures;

namespace Client.Tests.Quest;

/// <summary>
/// The rows of an event's point rewards: a setting at 100 points gives a scenario unlock, one at 300 repeated once
/// every 200 gives a character (which the list cannot show) and a scenario unlock at each of its thresholds.
/// </summary>
[Collection(MasterStatics.Name)]
public sealed class EventPointRewardListTests : MasterTestBase
{
    private static QuestEventPointRewardState State(uint totalPoint)
    {
        var events = TableFixture.Table(MasterEvent.GetRootAsMasterEvent, b =>
            MasterEventRow.CreateMasterEventRow(
                b,
                id: 7,
                type: EventType.POINT,
                week: 127,
                opened_atOffset: b.CreateString("2026-01-01 00:00:00")
            )
        );
        Loaded(events);
        // A setting points to its rewards by id. The repeat count is the number of further
        // thresholds after the first, so amount 300 with one repeat at interval 200 stands for 300
        // and 500.
        Loaded(
            TableFixture.Table(
                MasterEventPointRewardSetting.GetRootAsMasterEventPointRewardSetting,
                b =>
                    MasterEventPointRewardSettingRow.CreateMasterEventPointRewardSettingRow(
                        b,
                        master_event_id: 7,
                        number: 1,
                        amount: 100,
                        master_event_point_reward_id: 1
                    ),
                b =>
                    MasterEventPointRewardSettingRow.CreateMasterEventPointRewardSettingRow(
                        b,
                        master_event_id: 7,
                        number: 2,
                        amount: 300,
                        master_event_point_reward_id: 2,
                        repeat_count: 1,
                        repeat_interval: 200
                    )
            )
        );
        // Two rows share id 2, so the second setting gives both the character and the quest at
        // each threshold it reaches.
        Loaded(
            TableFixture.Table(
                MasterEventPointReward.GetRootAsMasterEventPointReward,
                b =>
                    MasterEventPointRewardRow.CreateMasterEventPointRewardRow(
                        b,
                        id: 1,
                        type: RewardType.QUEST,
                        value: 900
                    ),
                b =>
                    MasterEventPointRewardRow.CreateMasterEventPointRewardRow(
                        b,
                        id: 2,
                        type: RewardType.CHARACTER,
                        value: 5
                    ),
                b =>
                    MasterEventPointRewardRow.CreateMasterEventPointRewardRow(
                        b,
                        id: 2,
                        type: RewardType.QUEST,
                        value: 901
                    )
            )
        );
        var unit = new QuestGameData.EventUnit(events.GroupById()[7], []);
        // The time is set after the event's opening, so that the unit has a running term when the
        // state reads it.
        unit.SetCurrentDateTime(new DateTime(2026, 3, 4, 12, 0, 0, DateTimeKind.Utc));
        var machine = new QuestEventStateMachineParameter(
            new QuestEventStateParameter(QuestTestParameters.QuestMachine(), unit),
            null,
            null,
            null,
            null,
            null
        );
        // The player's total is the only value here that comes from the event data and not from
        // master rows; it decides which thresholds count as reached.
        return new QuestEventPointRewardState
        {
            parameter = new QuestEventPointRewardStateParameter(
                machine,
                new EventDataStruct { event_point = new EventPointStruct { total_point = totalPoint } }
            ),
        };
    }

    [Fact]
    public void Each_threshold_is_a_row_in_master_order_and_scenario_unlocks_count_from_one()
    {
        var rewards = State(350).CreateRewards();

        // The quests have no rows here: each unlock reads its number alone.
        Assert.Equal(["シナリオ解放1", "シナリオ解放2", "シナリオ解放3"], rewards.Select(row => row.textRewardName));
        // Three rows come from two settings: 100 from the first, 300 and 300 + 200 = 500 from the
        // repeating one.
        Assert.Equal([100, 300, 500], rewards.Select(row => row.numNeed));
        // A total of 350 has passed 100 and 300 but not 500, so the focus falls on index 2, the
        // first row still to be earned.
        Assert.Equal([true, true, false], rewards.Select(row => row.isGet));
        Assert.Equal(2, QuestEventPointRewardState.GetIndexFocus(rewards));
        // The character of each repeat is passed over, with a warning each time.
        Assert.Equal(2, Warnings.Count(text => text == "unsupported reward type : CHARACTER"));
    }

    [Fact]
    public void Without_the_reward_settings_the_list_is_empty_and_focused_on_its_start()
    {
        var state = State(0);
        // The settings are taken out after State has loaded them, so the table is missing by the
        // time the rewards are created. The state must then give an empty list, not null.
        MasterAssetLoader.buildinMasterAssetLoaderCacheCollection.Remove(typeof(MasterEventPointRewardSetting));

        var rewards = state.CreateRewards();

        Assert.Empty(rewards);
        // The focus stays at 0 for an empty list; a last index worked out as count minus one would
        // be -1.
        Assert.Equal(0, QuestEventPointRewardState.GetIndexFocus(rewards));
    }
}
