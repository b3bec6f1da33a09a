/*
 * Checks how MissionTop.SetWeeklyMission turns stored weekly progress into three lists: the
 * chain's states, the open missions and the clear-count rewards. The constructor writes the master
 * rows first, because progress records carry only ids and the headline, category and type come
 * from those rows. Each test then stores records made by Weekly, expects null back from the store,
 * fills the model and compares it, with Row flattening a listed mission for comparison. The second
 * test fills one model twice, to show that nothing of the earlier week remains.
 */
using Client.Tests.Data;
using Client.Tests.Support;
using Nemor;
using Nemor.ViewModel;
using WeeklyMissionState = Nemor.ViewModel.MissionTop.WeeklyMissionState;
using WeeklyRewardState = Nemor.ViewModel.MissionTop.WeeklyRewardState;

namespace Client.Tests.Social;

/// <summary>
/// The week's part of the mission screen: the chain ordered by its sort number with a state at each of its seven
/// places, at most two open missions listed (receivable by the server's flag, not by the progress), and the first two
/// clear-count missions as the two rewards in the order the server sent them.
/// </summary>
public sealed class WeeklyMissionListTests : MasterStoreFixture
{
    /// <summary>
    /// These ids lie outside the chain's 1 to 8, and their rows carry the type
    /// MISSION_COMPLETE_COUNT, which is what makes them rewards instead of chain places.
    /// </summary>
    private const uint ClearCountFirst = 20;
    private const uint ClearCountSecond = 21;
    private const uint ClearCountThird = 22;
    /// <summary>
    /// Must stay within 1 to 8, since the constructor's range compares each id with it to give one
    /// chain mission the EVENT category.
    /// </summary>
    private const uint EventMission = 4;

    public WeeklyMissionListTests()
    {
        // The headline holds a backslash and an n as two characters, not a line break; the first
        // test expects the view model to turn them into a real one.
        MasterTables.Put(
            b =>
                [
                    .. Enumerable
                        .Range(1, 8)
                        .Select(id =>
                            MasterWeeklyMissionRow.CreateMasterWeeklyMissionRow(
                                b,
                                id: (uint)id,
                                headlineOffset: b.CreateString($"mission {id}\\nof the week"),
                                category: id == EventMission ? MissionCategory.EVENT : MissionCategory.NORMAL,
                                type: WeeklyMissionType.INVALID,
                                master_mission_reward_id: 10
                            )
                        ),
                    .. new[] { ClearCountFirst, ClearCountSecond, ClearCountThird }.Select(id =>
                        MasterWeeklyMissionRow.CreateMasterWeeklyMissionRow(
                            b,
                            id: id,
                            type: WeeklyMissionType.MISSION_COMPLETE_COUNT,
                            master_mission_reward_id: 10
                        )
                    ),
                ],
            MasterWeeklyMission.GetRootAsMasterWeeklyMission
        );
        // Every weekly row above points at reward 10, so this single row serves them all.
        MasterTables.Put(
            b => [MasterMissionRewardRow.CreateMasterMissionRewardRow(b, id: 10, number: 1)],
            MasterMissionReward.GetRootAsMasterMissionReward
        );
    }

    /// <summary>
    /// The defaults describe an open mission at 0 of 5. Clear-count missions keep sort number 0, as
    /// they take no place in the chain.
    /// </summary>
    private static WeeklyMissionProgressStruct Weekly(
        uint id,
        int sort = 0,
        int progress = 0,
        int max = 5,
        bool complete = false,
        bool rewarded = false,
        bool retired = false
    ) =>
        new()
        {
            master_weekly_mission_id = id,
            sort_number = sort,
            progress = progress,
            max_progress = max,
            is_complete = complete,
            is_rewarded = rewarded,
            is_retired = retired,
        };

    [Fact]
    public void The_chain_is_placed_by_sort_number_and_lists_its_first_two_open_missions_at_their_places()
    {
        // Sorted, the chain reads 2, 3, 1, 4, 5, 6, 7, 8 (sort numbers -1, 2, 3, 4 to 8). That is
        // eight missions for seven places, so mission 8 drops out. The clear-count records are
        // mixed in out of id order to show that their own order is kept.
        Assert.Null(
            store.StoreWeeklyMissionStructs([
                Weekly(ClearCountSecond, max: 3, complete: true),
                Weekly(1, sort: 3, complete: true, rewarded: true),
                Weekly(2, sort: -1, retired: true),
                Weekly(3, sort: 2, progress: 9, max: 5),
                Weekly(EventMission, sort: 4, progress: 1, max: 2, complete: true),
                Weekly(ClearCountFirst, max: 6, complete: true, rewarded: true),
                Weekly(5, sort: 5),
                Weekly(6, sort: 6),
                Weekly(7, sort: 7),
                Weekly(8, sort: 8),
                Weekly(ClearCountThird, max: 9, complete: true),
            ])
        );
        var model = new MissionTop();

        model.SetWeeklyMission();

        // Mission 2 is retired, so Failed; mission 1 is rewarded, so Cleared. Mission 4 is
        // complete but not yet rewarded and still counts as Opened.
        Assert.Equal(
            [
                WeeklyMissionState.Failed,
                WeeklyMissionState.Opened,
                WeeklyMissionState.Cleared,
                WeeklyMissionState.Opened,
                WeeklyMissionState.Opened,
                WeeklyMissionState.Opened,
                WeeklyMissionState.Opened,
            ],
            model.weeklyStateList
        );
        Assert.Collection(
            model.missionListWeekly,
            full =>
            {
                // Progress 9 of 5 is shown as 5 of 5, yet the reward can't be taken because
                // is_complete is false.
                Assert.Equal((3u, 1, 5, 5, false, false), Row(full));
                Assert.Equal("mission 3\nof the week", full.textMissionInfo);
            },
            flagged =>
            {
                // The reverse case: 1 of 2, but receivable because the flag is set. The place is
                // counted from zero over the whole chain, so the cleared mission at 2 makes this
                // one 3, not 2.
                Assert.Equal((EventMission, 3, 1, 2, true, true), Row(flagged));
                Assert.Equal("", flagged.textEventLimit);
            }
        );
        // The third clear-count mission has no slot. The number shown is the record's
        // max_progress, and a rewarded record gives Recieved even though it is also complete.
        Assert.Equal(
            [(ClearCountSecond, 3, WeeklyRewardState.Enabled), (ClearCountFirst, 6, WeeklyRewardState.Recieved)],
            model.weeklyRewardList.Select(reward => (reward.id, reward.numCleared, reward.rewardState))
        );
    }

    private static (uint, int, int, int, bool, bool) Row(Mission row) =>
        (
            row.id,
            row.numWeeklyMission,
            row.numProgressNumerator,
            row.numProgressDenominator,
            row.isEnableGet,
            row.isEventBannerVisible
        );

    [Fact]
    public void A_week_with_one_clear_count_mission_leaves_the_second_reward_as_made_and_a_refill_starts_afresh()
    {
        var model = new MissionTop();
        Assert.Null(
            store.StoreWeeklyMissionStructs([
                Weekly(ClearCountFirst, max: 6, complete: true),
                Weekly(ClearCountSecond, max: 3, rewarded: true),
                Weekly(1, sort: 1),
            ])
        );
        model.SetWeeklyMission();

        // Missions 1 and 21 are absent from this second week, so either one showing up below would
        // be a leftover of the first fill.
        Assert.Null(
            store.StoreWeeklyMissionStructs([Weekly(ClearCountFirst, max: 6, complete: true), Weekly(2, sort: 1)])
        );
        model.SetWeeklyMission();

        // The reward list keeps two slots however few missions there are; the unused one goes back
        // to its default values, including id 0.
        Assert.Equal([ClearCountFirst, 0u], model.weeklyRewardList.Select(reward => reward.id));
        var empty = model.weeklyRewardList[1];
        Assert.Equal(
            (0, WeeklyRewardState.Disabled, ViewModel.IconButtonType.Item),
            (empty.numCleared, empty.rewardState, empty.rewardType)
        );
        Assert.Equal([2u], model.missionListWeekly.Select(row => row.id));
        // Distinct keeps first-seen order, so this looks at the first place only. With the six
        // Closed counted next, it accounts for all seven places.
        Assert.Equal([WeeklyMissionState.Opened], model.weeklyStateList.Distinct().Take(1));
        Assert.Equal(6, model.weeklyStateList.Count(state => state == WeeklyMissionState.Closed));
    }
}
