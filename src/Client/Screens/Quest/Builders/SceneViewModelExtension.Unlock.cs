/*
 * Builds the line that tells a player how a locked quest opens; the scene builders store it as the
 * scene's unlock text. Both entry points try the time rules first and turn to the quest's
 * appearance type only when those give null. An empty string is a final answer meaning there is
 * nothing to show, so null and "" must stay distinct along this path.
 */
using System;
using System.Globalization;
using System.Linq;
using Contracts.Rules;
using Nemor;

public static partial class SceneViewModelExtension
{
    /// <summary>How a locked main-story quest opens: at a time, after a reset, or by clearing another quest.</summary>
    public static string GetUnlockText(QuestGameData.MainStoryQuest quest, DateTime now)
    {
        // Any non-null text ends the search, even an empty one from an opening time that does not
        // parse.
        if (GetUnlockTextByTime(quest, now) is { } timed)
            return timed;
        return quest.masterQuestAppearance.Type == QuestAppearanceType.CLEAR_COUNT
            ? GetUnlockTextClearCount(quest)
            : "";
    }

    /// <summary>How a locked event quest opens: at a time, after a reset, by a point reward or by another quest.</summary>
    public static string GetUnlockText(QuestGameData.EventQuest quest, DateTime now)
    {
        if (GetUnlockTextByTime(quest, now) is { } timed)
            return timed;
        // Unlike a main-story quest, an event quest can also wait for a point reward; other
        // appearance types give no text.
        return quest.masterQuestAppearance.Type switch
        {
            QuestAppearanceType.REWARD => GetUnlockTextReward(quest),
            QuestAppearanceType.CLEAR_COUNT => GetUnlockTextClearCount(quest),
            _ => "",
        };
    }

    // The first two rules of both kinds: a level not yet open, then a play limit waiting for its reset.
    private static string GetUnlockTextByTime(QuestGameData.QuestContainer quest, DateTime now)
    {
        if (!quest.IsOpened(now))
            return GetUnlockTextOpenInTime(quest.masterQuestLevel.OpenedAt);
        if (quest.ReachedLimitCount())
            return GetUnlockTextOpenInTime(quest.GetResetDateTime());
        // Null, not "", lets the caller go on to the appearance rule.
        return null;
    }

    /// <summary>
    /// The parsed time is converted to local time before formatting, so 5 April 9:07 reads "4月5日
    /// 9:07に解放"; text that does not parse gives "".
    /// </summary>
    private static string GetUnlockTextOpenInTime(string openedAt) =>
        OpenPeriod.TryParse(openedAt, out var opened)
            ? GetUnlockTextOpenInTime(UIUtils.ToLocalizeDateTime(opened))
            : "";

    /// <summary>"…に解放" with a Japan-time moment.</summary>
    public static string GetUnlockTextOpenInTime(DateTime japanTime) =>
        string.Format(
            CultureInfo.InvariantCulture,
            UnlockInTimeFormat,
            japanTime.ToString(UnlockDateFormat, CultureInfo.InvariantCulture)
        );

    public static string GetUnlockTextOpenInTime(QuestGameData.MainStoryQuest quest) =>
        GetUnlockTextOpenInTime(quest.masterQuestLevel.OpenedAt);

    public static string GetUnlockTextOpenInTime(QuestGameData.EventQuest quest) =>
        GetUnlockTextOpenInTime(quest.masterQuestLevel.OpenedAt);

    public static string GetUnlockTextClearCount(QuestGameData.MainStoryQuest quest)
    {
        // The target is looked up by quest id and level together. Chapter 2, quest 3, level 2 and
        // a value of 1 give "2-3 HARDを1回クリア".
        var appearance = quest.masterQuestAppearance;
        var target = GameData.instance.mainStory.GetMainStoryQuest(
            appearance.TargetMasterQuestId,
            appearance.TargetQuestLevel
        );
        if (target is null)
            return "";
        return string.Format(
            CultureInfo.InvariantCulture,
            UnlockClearCountFormat,
            target.masterQuestChapter.Number,
            target.masterQuest.Number,
            GetLevelText((int)appearance.TargetQuestLevel),
            appearance.Value
        );
    }

    public static string GetUnlockTextClearCount(QuestGameData.EventQuest quest)
    {
        var appearance = quest.masterQuestAppearance;
        // The target is sought by id alone, within this quest's own event. A battle at index 4
        // with a value of 2 gives "4-Battleを2回クリア".
        var target = quest.eventUnit.GetEventQuest(appearance.TargetMasterQuestId);
        if (target is null)
            return "";
        var kind = target.masterQuest.Category == QuestCategory.SCENE ? "Scene" : "Battle";
        return string.Format(
            CultureInfo.InvariantCulture,
            UnlockEventClearCountFormat,
            target.index,
            kind,
            appearance.Value
        );
    }

    public static string GetUnlockTextReward(QuestGameData.EventQuest quest)
    {
        var eventId = quest.eventUnit.masterEvent.Id;
        // The link runs backwards: the first point reward of type QUEST whose value is this
        // quest's id supplies the points; without a match the text shows 0.
        var reward = QuestGameData
            .EventPointReward.CreateEventPointRewards(eventId)
            .FirstOrDefault(entry =>
                entry.masterEventPointReward is { } row
                && row.Type == RewardType.QUEST
                && row.Value == quest.masterQuest.Id
            );
        return string.Format(CultureInfo.InvariantCulture, UnlockRewardFormat, reward?.point ?? 0);
    }
}
