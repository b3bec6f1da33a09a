/*
 * These extension methods fill a MissionTop model in place from GameData.instance; they send no
 * request and redraw nothing, so the store must be current before a call and the caller refreshes
 * the view afterwards. Daily and cumulative missions pass through Row, which pairs the displayed
 * row with its sort keys, then through a comparer, and only the display part reaches the model.
 * Weekly missions are split by type: clear-count missions fill the reward slots, the others form
 * the ordered chain with its position states and listed rows.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Nemor.ViewModel;
using TabType = Nemor.ViewModel.MissionTop.TabType;
using WeeklyMissionState = Nemor.ViewModel.MissionTop.WeeklyMissionState;
using WeeklyRewardState = Nemor.ViewModel.MissionTop.WeeklyRewardState;

namespace Nemor;

/// <summary>
/// Turns the stored missions into the mission screen's model: the daily and cumulative lists (receivable first,
/// event missions next, then by priority), the week's chain with its position states and its two clear-count rewards.
/// </summary>
public static class MissionTopExtension
{
    /// <summary>
    /// In a .NET date format the slash and colon stand for the culture's separators, so this is
    /// paired with the invariant culture to keep them as written.
    /// </summary>
    public const string EventLimitFormat = "MM/dd HH:mm";
    /// <summary>
    /// Caps the listed rows only; position states are still written for later missions of the
    /// chain.
    /// </summary>
    public const int ListedWeeklyMissions = 2;
    public const int WeeklyRewardCount = 2;

    /// <summary>A daily or cumulative row with what it sorts by.</summary>
    public class MissionData
    {
        public uint priority;
        public MissionCategory category;
        public Mission viewModel;
        /// <summary>
        /// Keeps the minimum value unless an event's closing time is read, so an event without one
        /// sorts ahead of dated events that are equally receivable.
        /// </summary>
        public DateTime closedAt = DateTime.MinValue;
    }

    public static void SetDailyMission(this MissionTop viewModel)
    {
        var rows = new List<MissionData>();
        foreach (var mission in GameData.instance.dailyMissions.Values)
        {
            var master = mission.masterDailyMission;
            rows.Add(
                Row(
                    master.Id,
                    master.Headline,
                    master.Priority,
                    master.Category,
                    mission.masterMissionReward,
                    mission.server.progress,
                    mission.server.max_progress
                )
            );
        }
        rows.Sort(CompareDaily);
        viewModel.missionListDaily = [.. rows.Select(row => row.viewModel)];
    }

    public static void SetCumulativeMission(this MissionTop viewModel)
    {
        var rows = new List<MissionData>();
        foreach (var mission in GameData.instance.missions.Values)
        {
            var master = mission.masterMission;
            var row = Row(
                master.Id,
                master.Headline,
                master.Priority,
                master.Category,
                mission.masterMissionReward,
                mission.server.progress,
                mission.server.max_progress
            );
            // This must come before the sort, because CompareCumulative reads the closing time set
            // here.
            if (master.Category == MissionCategory.EVENT)
                SetEventLimit(row, master.ClosedAt);
            rows.Add(row);
        }
        rows.Sort(CompareCumulative);
        viewModel.missionListCumulative = [.. rows.Select(row => row.viewModel)];
        viewModel.missionListBeginner = [];
        viewModel.extraTab = TabType.Cumulative;
    }

    public static void SetWeeklyMission(this MissionTop viewModel)
    {
        viewModel.SetWeeklyRewardList();
        viewModel.SetMissionListWeekly();
    }

    public static void SetWeeklyRewardList(this MissionTop viewModel)
    {
        // Both slots are created up front, so the list has two entries even when the store holds
        // fewer clear-count missions.
        viewModel.weeklyRewardList = [];
        for (var i = 0; i < WeeklyRewardCount; i++)
            viewModel.weeklyRewardList.Add(new MissionTop.WeeklyReward { rewardItem = new Item() });
        var index = 0;
        foreach (var mission in GameData.instance.weeklyMissions.Values)
        {
            if (mission.masterWeeklyMission.Type != WeeklyMissionType.MISSION_COMPLETE_COUNT)
                continue;
            // Slots are filled in the store's own order, and clear-count missions beyond the
            // second are left out.
            if (index >= WeeklyRewardCount)
                break;
            var reward = viewModel.weeklyRewardList[index++];
            reward.id = mission.masterWeeklyMission.Id;
            GameFlowUtils.SetWeeklyReward(reward, mission.masterMissionReward);
            // This is the number of clears the reward asks for, not the player's progress towards
            // it.
            reward.numCleared = mission.server.max_progress;
            // The rewarded flag is tested first, so a mission both complete and rewarded shows as
            // received instead of offering its reward again.
            reward.rewardState =
                mission.server.is_rewarded ? WeeklyRewardState.Recieved
                : mission.server.is_complete ? WeeklyRewardState.Enabled
                : WeeklyRewardState.Disabled;
        }
    }

    public static void SetMissionListWeekly(this MissionTop viewModel)
    {
        // States are overwritten in place, so weeklyStateList must already have an entry for each
        // chain position used below. Positions past the end of a short chain stay Closed.
        viewModel.missionListWeekly.Clear();
        for (var i = 0; i < viewModel.weeklyStateList.Count; i++)
            viewModel.weeklyStateList[i] = WeeklyMissionState.Closed;
        var chain = GameData
            .instance.weeklyMissions.Values.Where(mission =>
                mission.masterWeeklyMission.Type != WeeklyMissionType.MISSION_COMPLETE_COUNT
            )
            .OrderBy(mission => mission.server.sort_number)
            .ToList();
        // The index is the rank after sorting, not sort_number itself: sort numbers 10, 20 and 30
        // take positions 0, 1 and 2.
        for (var i = 0; i < chain.Count && i < MissionTop.WeeklyChainLength; i++)
        {
            var mission = chain[i];
            var state = GetWeeklyMissionState(mission);
            viewModel.weeklyStateList[i] = state;
            // The state is stored before this test, and the loop goes on so later positions get
            // theirs. With Cleared, Opened, Opened, Opened, the rows come from positions 1 and 2,
            // while position 3 is marked Opened without a row.
            if (state != WeeklyMissionState.Opened || viewModel.missionListWeekly.Count >= ListedWeeklyMissions)
                continue;
            var master = mission.masterWeeklyMission;
            var row = new Mission { id = master.Id };
            GameFlowUtils.SetReward(row, mission.masterMissionReward);
            // A mission row may leave its headline out; the row then shows no text.
            row.textMissionInfo = UIUtils.ConvertNewLineCode(master.Headline ?? "");
            row.numProgressNumerator = Math.Min(mission.server.progress, mission.server.max_progress);
            row.numProgressDenominator = mission.server.max_progress;
            // Here the server's flag decides, whereas Row works it out from the counts.
            row.isEnableGet = mission.server.is_complete;
            row.isEventBannerVisible = master.Category == MissionCategory.EVENT;
            row.numWeeklyMission = i;
            viewModel.missionListWeekly.Add(row);
        }
    }

    /// <summary>
    /// Rewarded takes precedence over retired. A complete mission whose reward is still waiting
    /// counts as Opened, which keeps it listed and receivable.
    /// </summary>
    public static WeeklyMissionState GetWeeklyMissionState(GameData.WeeklyMission weeklyMission) =>
        weeklyMission.server.is_rewarded ? WeeklyMissionState.Cleared
        : weeklyMission.server.is_retired ? WeeklyMissionState.Failed
        : WeeklyMissionState.Opened;

    static MissionData Row(
        uint id,
        string headline,
        uint priority,
        MissionCategory category,
        MasterMissionRewardRow reward,
        int progress,
        int maxProgress
    )
    {
        var model = new Mission { id = id };
        GameFlowUtils.SetReward(model, reward);
        // As for a weekly row: a mission row may leave its headline out.
        model.textMissionInfo = UIUtils.ConvertNewLineCode(headline ?? "");
        model.numProgressNumerator = Math.Min(progress, maxProgress);
        model.numProgressDenominator = maxProgress;
        // The capped count reaches the maximum exactly when the raw progress does: 7 of 5 shows as
        // 5 of 5 and is receivable, 4 of 5 is not.
        model.isEnableGet = model.numProgressNumerator >= maxProgress;
        model.isEventBannerVisible = category == MissionCategory.EVENT;
        return new MissionData
        {
            priority = priority,
            category = category,
            viewModel = model,
        };
    }

    // An event mission without a readable closing time shows a single blank; one with it shows it in Japan time.
    static void SetEventLimit(MissionData row, string closedAt)
    {
        // A time without an offset is taken as UTC, and one with an offset is converted to UTC, so
        // the device's time zone has no effect.
        if (
            string.IsNullOrEmpty(closedAt)
            || !DateTime.TryParse(
                closedAt,
                CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
                out var closed
            )
        )
        {
            row.viewModel.textEventLimit = " ";
            return;
        }
        // The sort key stays in UTC; only the text is converted, so 20:00 UTC reads 05:00 on the
        // next day.
        row.closedAt = closed;
        row.viewModel.textEventLimit = UIUtils
            .ToJstDateTime(DateTime.SpecifyKind(closed, DateTimeKind.Utc))
            .ToString(EventLimitFormat, CultureInfo.InvariantCulture);
    }

    public static int CompareDaily(MissionData a, MissionData b)
    {
        if (a.viewModel.isEnableGet != b.viewModel.isEnableGet)
            return a.viewModel.isEnableGet ? -1 : 1;
        // Category matters only when one side is an event; two different non-event categories fall
        // back to priority, lower number first.
        if (a.category != b.category)
            return a.category == MissionCategory.EVENT ? -1
                : b.category == MissionCategory.EVENT ? 1
                : a.priority.CompareTo(b.priority);
        return a.priority.CompareTo(b.priority);
    }

    public static int CompareCumulative(MissionData a, MissionData b)
    {
        if (a.viewModel.isEnableGet != b.viewModel.isEnableGet)
            return a.viewModel.isEnableGet ? -1 : 1;
        if (a.category != b.category && (a.category == MissionCategory.EVENT || b.category == MissionCategory.EVENT))
            return a.category == MissionCategory.EVENT ? -1 : 1;
        // Among events the earlier closing time comes first, and priority decides only when the
        // times are equal.
        if (a.category == MissionCategory.EVENT && b.category == MissionCategory.EVENT && a.closedAt != b.closedAt)
            return a.closedAt.CompareTo(b.closedAt);
        // Rows equal here too may land in either order, since List.Sort is not stable.
        return a.priority.CompareTo(b.priority);
    }
}
