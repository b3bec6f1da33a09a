using System.Globalization;
using Contracts.Rules;
using Nemor;

public static partial class QuestGameData
{
    /// <summary>One event id: its current occurrence and window, and its quests numbered for the event's lists.</summary>
    public class EventUnit
    {
        private static readonly TimeSpan JapanOffset = TimeSpan.FromHours(9);
        private static readonly TimeSpan EndOfDay = new(23, 59, 59);

        public MasterEventRow masterEvent;
        public MasterEventTimeRow masterEventTime;
        public readonly OrderedDictionary<uint, OrderedDictionary<uint, EventQuest>> quests = new();
        public readonly OrderedDictionary<uint, int> sceneListIndexDictionary = new();
        public readonly OrderedDictionary<uint, int> battleListIndexDictionary = new();
        public readonly OrderedDictionary<uint, int> allListIndexDictionary = new();
        public readonly List<MasterEventRow> masterEvents;
        public readonly Dictionary<uint, List<MasterEventTimeRow>> masterEventTimesDictionary;
        public List<MasterEventTimeRow> masterEventTimes = [];
        public DateTime currentDateTime;

        public EventUnit(List<MasterEventRow> masterEvents, Dictionary<uint, List<MasterEventTimeRow>> times)
        {
            this.masterEvents = masterEvents;
            masterEventTimesDictionary = times;
            SetCurrentDateTime(DateTime.MinValue);
        }

        /// <summary>Chooses the occurrence and window that apply at the time.</summary>
        public void SetCurrentDateTime(DateTime utcDateTime)
        {
            currentDateTime = utcDateTime;
            masterEvent = MasterEventExtension.GetLatestMasterEvent(
                masterEvents,
                masterEventTimesDictionary,
                utcDateTime,
                out masterEventTimes,
                out masterEventTime
            );
        }

        /// <summary>
        /// Numbers the quest 1, 2, 3 ... in link order: story scenes and battles apart in a point-scenario event,
        /// in one sequence otherwise.
        /// </summary>
        public void AddQuest(MasterEventQuestRow masterEventQuest, Quest quest)
        {
            uint level = quest.masterQuestLevel.QuestLevel;
            uint id = quest.masterQuest.Id;
            if (quests.TryGetValue(level, out var byId) && byId.ContainsKey(id))
                return;
            if (byId == null)
            {
                byId = new OrderedDictionary<uint, EventQuest>();
                quests.Add(level, byId);
                sceneListIndexDictionary[level] = 0;
                battleListIndexDictionary[level] = 0;
                allListIndexDictionary[level] = 0;
            }

            bool scene = quest.masterQuest.Category == QuestCategory.SCENE;
            var kind = scene ? sceneListIndexDictionary : battleListIndexDictionary;
            kind[level] += 1;
            allListIndexDictionary[level] += 1;
            int index = masterEvent.UiType == EventUiType.POINT_SCENARIO ? kind[level] : allListIndexDictionary[level];
            byId.Add(id, new EventQuest(this, masterEventQuest, quest, index));
        }

        public EventQuest GetEventQuest(uint masterQuestId) =>
            quests.Values.Select(byId => byId.GetValueOrDefault(masterQuestId)).FirstOrDefault(quest => quest != null);

        public EventQuest GetEventQuest(uint masterQuestId, uint questLevel) =>
            quests.TryGetValue(questLevel, out var byId) ? byId.GetValueOrDefault(masterQuestId) : null;

        public List<EventQuest> GetAllEventQuest() => [.. quests.Values.SelectMany(byId => byId.Values)];

        /// <summary>Open in the period (to the results' end for rankings), on the weekday and in the chosen window.</summary>
        public bool IsOpen(DateTime utcDateTime) =>
            masterEvent.IsOpen(masterEventTimes, masterEventTime, utcDateTime, true);

        public bool IsOpen() => IsOpen(currentDateTime);

        public bool IsRankingOpen(DateTime utcDateTime) => masterEvent.IsRankingOpen(utcDateTime);

        public bool IsRankingOpen() => IsRankingOpen(currentDateTime);

        public static bool IsRankingEvent(MasterEventRow masterEvent) =>
            masterEvent.Type is EventType.RANKING or EventType.RANKING_NO_POINT;

        public bool IsRankingEvent() => IsRankingEvent(masterEvent);

        public static DateTime? GetUtcClosedAt(MasterEventRow masterEvent) =>
            ConvertToDateTime(IsRankingEvent(masterEvent) ? masterEvent.ResultClosedAt : masterEvent.ClosedAt);

        /// <summary>The local (Japan) time the current occurrence closes, by its kind.</summary>
        public DateTime? GetLocalizeClosedDateTime()
        {
            switch (masterEvent.Type)
            {
                case EventType.GUERRILLA:
                    if (masterEventTime == null || !TryParseTimeOfDay(masterEventTime.EndTime, out var end))
                        return null;
                    return currentDateTime.Date + new TimeSpan(end.Hours, end.Minutes, end.Seconds) + JapanOffset;
                case EventType.WEEKLY:
                    return (currentDateTime + JapanOffset).Date + EndOfDay;
                default:
                    return GetUtcClosedAt(masterEvent) + JapanOffset;
            }
        }

        /// <summary>The end of the ranking itself (not of its results), in local time.</summary>
        public DateTime? GetLocalizeRankingClosedDateTime() =>
            IsRankingEvent() ? ConvertToDateTime(masterEvent.ClosedAt) + JapanOffset : null;

        /// <summary>A stored time, read as UTC as the open checks read it: a text with a zone is moved to UTC.</summary>
        public static DateTime? ConvertToDateTime(string text)
        {
            if (string.IsNullOrEmpty(text))
                return null;
            return OpenPeriod.TryParse(text, out var value) ? value : null;
        }

        private static bool TryParseTimeOfDay(string text, out TimeSpan value) =>
            TimeSpan.TryParse(text, CultureInfo.InvariantCulture, out value);
    }
}
