using Nemor;

public static partial class QuestGameData
{
    /// <summary>The quest the player picked, with its event occurrence and optionally the quest to play next.</summary>
    public class SelectedQuestParameter : QuestContainer
    {
        public uint masterEventId { get; set; }
        public uint number { get; set; }
        public readonly QuestContainer questContainer;
        public SelectedQuestParameter nextSelectedQuestParameter { get; set; }

        public SelectedQuestParameter(QuestContainer questContainer)
            : base(questContainer.quest, questContainer.questType)
        {
            this.questContainer = questContainer;
        }

        public SelectedQuestParameter(EventQuest eventQuest)
            : this((QuestContainer)eventQuest)
        {
            masterEventId = eventQuest.eventUnit.masterEvent.Id;
            number = eventQuest.eventUnit.masterEvent.Number;
        }

        public uint masterQuestId => quest.masterQuest.Id;
        public uint questLevel => quest.masterQuestLevel.QuestLevel;

        /// <summary>The wrapped container decides, so the event rules apply.</summary>
        public override bool CanSelectSupporter() => questContainer.CanSelectSupporter();

        public T GetQuestContainer<T>()
            where T : QuestContainer => questContainer as T;

        /// <summary>The next parameter never carries an event occurrence, even for an event quest.</summary>
        public void SetNextQuest(QuestContainer container) =>
            nextSelectedQuestParameter = new SelectedQuestParameter(container);

        /// <summary>Applies a quest end to the progress record; the best rank is kept and playable is unchanged.</summary>
        public void ClearQuest(QuestEndSuccessResponsePayload response)
        {
            var progress = questContainer.quest.server;
            progress.play_count += 1;
            // An answer without a result says nothing of the counts, so they stay rather than fall to zero.
            if (response.data?.result is not { } result)
                return;
            progress.clear_count = result.clear_count;
            progress.period_clear_count = result.period_clear_count;
            progress.quest_missions = result.quest_missions;
            if (result.clear_rank > progress.clear_rank)
                progress.clear_rank = result.clear_rank;
        }
    }
}
