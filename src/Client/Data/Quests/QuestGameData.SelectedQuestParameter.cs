/// <summary>The quest a battle was started for, as the quest screen hands it on.</summary>
public partial class QuestGameData
{
    /// <summary>The chosen quest: its id, level, event (0 for none), number and type.</summary>
    public class SelectedQuestParameter
    {
        public uint questId;
        public uint level;
        public uint eventId;
        public uint number;
        public Nemor.QuestType questType;

        /// <summary>Whether the quest belongs to an event (its container is an event quest).</summary>
        public bool IsEventQuest => eventId != 0;
    }
}
