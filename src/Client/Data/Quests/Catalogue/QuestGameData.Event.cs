/*
 * Builds the event catalogue from the master tables and answers lookups on it. The constructor
 * makes one EventUnit per event id and only then walks the link rows, because each link needs its
 * unit to exist before a quest can be added. Later, SetCurrentDateTime moves the units to the
 * occurrence of a given time, and the list queries read the masterEvent that this chose.
 */
using Nemor;

public static partial class QuestGameData
{
    /// <summary>The events and sub stories: one unit per event id, in the order the ids first occur.</summary>
    public class Event
    {
        private const uint EventQuestLevel = 1;

        public readonly OrderedDictionary<uint, EventUnit> eventUnits = new();

        public Event(QuestManager questManager)
        {
            var events = questManager.eventMaster.GroupById();
            var times = questManager.eventTimeMaster.GroupById();
            foreach (var (id, rows) in events)
                eventUnits.Add(id, new EventUnit(rows, times));
            foreach (var link in questManager.eventQuestMaster.FindAll(static _ => true))
            {
                var quest = questManager.GetQuest(link.MasterQuestId, EventQuestLevel);
                var unit = GetEventUnit(link.MasterEventId);
                // A link is skipped when its event id has no unit or no quest comes back for it at
                // level 1.
                if (quest != null && unit != null)
                    unit.AddQuest(link, quest);
            }
        }

        public EventUnit GetEventUnit(uint masterEventId) => eventUnits.GetValueOrDefault(masterEventId);

        /// <summary>The units that satisfy the predicate, highest priority first.</summary>
        public List<EventUnit> GetEventUnits(Func<EventUnit, bool> predicate)
        {
            var found = eventUnits.Values.Where(predicate).ToList();
            // Comparing b with a gives descending order. List.Sort is not stable, so units of
            // equal priority may come out in either order.
            found.Sort((a, b) => b.masterEvent.Priority.CompareTo(a.masterEvent.Priority));
            return found;
        }

        public List<EventUnit> GetAllEventUnit() => GetEventUnits(static _ => true);

        public List<EventUnit> GetOpenedEventUnits(EventCategory category)
        {
            // Server time is read once, so one moment applies to the whole list. The category
            // still comes from the occurrence chosen by the last SetCurrentDateTime.
            var now = ServerTime.serverTime;
            return GetEventUnits(unit => unit.masterEvent.Category == category && unit.IsOpen(now));
        }

        /// <summary>
        /// A quest linked to several events is taken from the unit with the highest priority.
        /// </summary>
        public EventQuest GetEventQuest(uint masterQuestId) =>
            GetAllEventUnit().Select(unit => unit.GetEventQuest(masterQuestId)).FirstOrDefault(quest => quest != null);

        public void SetCurrentDateTime(DateTime utcDateTime)
        {
            foreach (var unit in eventUnits.Values)
                unit.SetCurrentDateTime(utcDateTime);
        }
    }
}
