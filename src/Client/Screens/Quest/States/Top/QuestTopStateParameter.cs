namespace Nemor;

public partial class QuestTopStateParameter
{
    /// <summary>The top on the list of the quest's type, focused on its chapter (main story) or its event.</summary>
    public QuestTopStateParameter(QuestStateMachineParameter parameter, QuestGameData.SelectedQuestParameter selected)
        : base(parameter)
    {
        if (selected is null)
        {
            questType = QuestType.MAIN;
            return;
        }
        questType = selected.questType;
        focusedMasterChapterId = selected.questType switch
        {
            QuestType.SUB or QuestType.EVENT when selected.questContainer is QuestGameData.EventQuest =>
                selected.masterEventId,
            QuestType.MAIN when selected.questContainer is QuestGameData.MainStoryQuest quest => quest
                .masterQuestChapter
                .Id,
            _ => 0,
        };
    }
}

public partial class QuestTopLevelUnlockStateParameter
{
    /// <summary>A chapter whose harder level has just opened.</summary>
    public record UnlockLevel(uint chapterId, uint chapterNumber, int questLevel);
}

public partial class QuestMainStoryStateParameter
{
    /// <summary>The list of the quest's chapter at its level, focused on it; all zero without a quest.</summary>
    public QuestMainStoryStateParameter(
        QuestStateMachineParameter parameter,
        QuestGameData.SelectedQuestParameter selected
    )
        : base(parameter)
    {
        if (selected?.masterQuest is null)
            return;
        masterChapterId = selected.masterQuest.MasterChapterId;
        focusedMasterQuestId = selected.masterQuestId;
        questLevel = (int)selected.questLevel;
    }
}
