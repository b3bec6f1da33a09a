using Contracts.Rules;
using Nemor;

/// <summary>
/// Whether an event is open: within its period, on one of its weekdays (in Japan time) and inside one of its
/// daily windows (in UTC), and which of an event id's rows applies at a moment.
/// </summary>
public static partial class MasterEventExtension
{
    public static bool IsWithinPeriod(MasterEventRow masterEvent, DateTime utcTime, bool toUseResultClosedAtWhenRanking)
    {
        bool ranking = masterEvent.Type is EventType.RANKING or EventType.RANKING_NO_POINT;
        string closing = ranking && toUseResultClosedAtWhenRanking ? masterEvent.ResultClosedAt : masterEvent.ClosedAt;
        return MasterUtils.IsOpen(utcTime, masterEvent.OpenedAt, closing);
    }

    public static bool ContainsDayOfWeek(MasterEventRow masterEvent, DateTime utcTime) =>
        ContainsDayOfWeek(masterEvent, UIUtils.ToLocalizeDateTime(utcTime).DayOfWeek);

    public static bool ContainsDayOfWeek(MasterEventRow masterEvent, DayOfWeek dayOfWeek) =>
        EventCalendar.ContainsDay(masterEvent.Week, dayOfWeek);

    public static uint ToDayOfWeekBitField(DayOfWeek dayOfWeek) => EventCalendar.DayBit(dayOfWeek);

    /// <summary>An event without windows is open all day.</summary>
    public static bool IsWithinEventTime(List<MasterEventTimeRow> masterEventTimes, DateTime utcTime) =>
        masterEventTimes.Count == 0 || masterEventTimes.Any(row => row != null && IsWithinEventTime(row, utcTime));

    public static bool IsWithinEventTime(MasterEventTimeRow masterEventTime, DateTime utcTime) =>
        masterEventTime != null && MasterEventTimeExtention.IsOpen(utcTime, masterEventTime);

    /// <summary>Whether any row of the event id is open; needs the event and event time tables loaded.</summary>
    public static bool IsOpen(uint id, DateTime utcTime, bool toUseResultClosedAtWhenRanking)
    {
        MasterEvent events = GetInstance();
        Dictionary<uint, List<MasterEventTimeRow>> windows = MasterEventTimeExtention.GetInstance().GroupById();
        foreach (MasterEventRow row in events.FindAll(id))
        {
            List<MasterEventTimeRow> times = windows.GetValueOrDefault(row.MasterEventTimeId) ?? [];
            if (IsOpen(row, times, utcTime, toUseResultClosedAtWhenRanking))
            {
                return true;
            }
        }

        return false;
    }

    public static bool IsOpen(this MasterEventRow instance, DateTime utcTime, bool toUseResultClosedAtWhenRanking)
    {
        MasterEventTime times = MasterEventTimeExtention.GetInstance();
        if (times == null)
        {
            return false;
        }

        List<MasterEventTimeRow> windows = times.FindAll(instance.MasterEventTimeId);
        return IsOpen(instance, windows, utcTime, toUseResultClosedAtWhenRanking);
    }

    public static bool IsOpen(
        this MasterEventRow instance,
        List<MasterEventTimeRow> masterEventTimes,
        DateTime utcTime,
        bool toUseResultClosedAtWhenRanking
    ) =>
        IsWithinPeriod(instance, utcTime, toUseResultClosedAtWhenRanking)
        && ContainsDayOfWeek(instance, utcTime)
        && IsWithinEventTime(masterEventTimes, utcTime);

    /// <summary>The one-window form: only the window chosen with the row is tested.</summary>
    public static bool IsOpen(
        this MasterEventRow masterEvent,
        List<MasterEventTimeRow> masterEventTimes,
        MasterEventTimeRow masterEventTime,
        DateTime utcTime,
        bool toUseResultClosedAtWhenRanking
    ) =>
        IsWithinPeriod(masterEvent, utcTime, toUseResultClosedAtWhenRanking)
        && ContainsDayOfWeek(masterEvent, utcTime)
        && (masterEventTimes.Count == 0 || IsWithinEventTime(masterEventTime, utcTime));

    /// <summary>The personal-skill rule of characters never counts a ranking's result phase.</summary>
    public static bool IsOpenForCharacterPersonalSkill(uint id, DateTime utcTime) => IsOpen(id, utcTime, false);

    public static bool IsRankingOpen(this MasterEventRow instance, DateTime utcDateTime) =>
        MasterUtils.IsOpen(utcDateTime, instance.OpenedAt, instance.ClosedAt);

    public static Dictionary<uint, List<MasterEventRow>> GroupById(this MasterEvent instance) =>
        EventGroups.ById(instance.AsRows(), static row => row.Id, static row => row.Number);

    /// <summary>
    /// The last row, in number order, whose opening has come, scanning from the second row and stopping at the
    /// first that has not opened; the first row stands when none after it has.
    /// </summary>
    public static MasterEventRow GetLatestMasterEvent(List<MasterEventRow> masterEvents, DateTime utcTime)
    {
        MasterEventRow result = masterEvents.Count > 0 ? masterEvents[0] : null;
        for (int i = 1; i < masterEvents.Count; i++)
        {
            if (!MasterUtils.IsOpened(utcTime, masterEvents[i].OpenedAt))
            {
                break;
            }

            result = masterEvents[i];
        }

        return result;
    }

    public static MasterEventRow GetLatestMasterEvent(
        List<MasterEventRow> masterEvents,
        Dictionary<uint, List<MasterEventTimeRow>> masterEventTimesById,
        DateTime utcTime,
        out List<MasterEventTimeRow> masterEventTimes,
        out MasterEventTimeRow masterEventTime
    )
    {
        MasterEventRow row = GetLatestMasterEvent(masterEvents, utcTime);
        masterEventTimes = [];
        masterEventTime = null;
        if (masterEventTimesById.TryGetValue(row.MasterEventTimeId, out List<MasterEventTimeRow> windows))
        {
            masterEventTimes = windows;
            masterEventTime = windows.FirstOrDefault(window => MasterEventTimeExtention.IsOpen(utcTime, window));
        }

        return row;
    }

    /// <summary>The events that clearing the quest level once unlocks; INVALID stands for every category.</summary>
    public static List<MasterEventRow> FindAllUnlockEvent(
        this MasterEvent instance,
        MasterQuestAppearance questAppearanceMaster,
        MasterEventQuest eventQuestMaster,
        uint masterQuestId,
        uint questLevel,
        EventCategory eventCategory
    )
    {
        var quests = questAppearanceMaster
            .FindAll(row =>
                row.Type == QuestAppearanceType.CLEAR_COUNT
                && row.Value == 1
                && row.TargetMasterQuestId == masterQuestId
                && row.TargetQuestLevel == questLevel
            )
            .Select(row => row.MasterQuestId)
            .ToHashSet();
        var events = eventQuestMaster
            .FindAll(row => quests.Contains(row.MasterQuestId))
            .Select(row => row.MasterEventId)
            .ToHashSet();
        return instance.FindAll(row =>
            events.Contains(row.Id) && (eventCategory == EventCategory.INVALID || row.Category == eventCategory)
        );
    }

    public static MasterEventRow Find(this MasterEvent instance, uint id, uint number) =>
        instance.Find(row => row.Id == id && row.Number == number);

    public static List<MasterEventRow> FindAll(this MasterEvent instance, uint masterEventId) =>
        instance.FindAll(row => row.Id == masterEventId);

    private static IEnumerable<MasterEventRow> AsRows(this MasterEvent instance) =>
        TableExtension.AsEnumerable(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i));
}
