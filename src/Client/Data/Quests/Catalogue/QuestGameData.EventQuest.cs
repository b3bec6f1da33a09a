/*
 * Ties a quest to the event unit that lists it; EventUnit.AddQuest creates it with a number
 * counted from 1 within the quest's level.
 */
using Nemor;

public static partial class QuestGameData
{
    /// <summary>A quest of an event, with its position in the event's list.</summary>
    public class EventQuest : QuestContainer
    {
        public readonly EventUnit eventUnit;
        public readonly MasterEventQuestRow masterEventQuest;
        public readonly int index;

        public EventQuest(EventUnit eventUnit, MasterEventQuestRow masterEventQuest, Quest quest, int index)
            : base(quest, TypeOf(eventUnit.masterEvent.Category))
        {
            this.eventUnit = eventUnit;
            this.masterEventQuest = masterEventQuest;
            this.index = index;
        }

        /// <summary>
        /// Both rows are read through the unit at each access, so they follow
        /// EventUnit.SetCurrentDateTime, whereas the quest type given to the base class was fixed
        /// at construction.
        /// </summary>
        public MasterEventRow masterEvent => eventUnit.masterEvent;
        public MasterEventTimeRow masterEventTime => eventUnit.masterEventTime;

        /// <summary>Ranking and abyss occurrences are played alone.</summary>
        public override bool CanSelectSupporter() =>
            masterEvent.Type is not (EventType.RANKING or EventType.ABYSS) && base.CanSelectSupporter();

        /// <summary>
        /// Static because it runs for the base constructor call, before the instance can be used.
        /// </summary>
        private static QuestType TypeOf(EventCategory category) =>
            category switch
            {
                EventCategory.EVENT => QuestType.EVENT,
                EventCategory.SUB_STORY => QuestType.SUB,
                _ => QuestType.INVALID,
            };
    }
}
