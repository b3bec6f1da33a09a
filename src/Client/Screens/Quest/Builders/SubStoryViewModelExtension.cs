using Nemor;
using SubStory = Nemor.ViewModel.SubStory;

/// <summary>Fills a sub-story banner of the quest top from an event unit and its position among the open ones.</summary>
public static class SubStoryViewModelExtension
{
    public static void Initialize(this SubStory model, QuestGameData.EventUnit unit, int index)
    {
        bool cleared = true,
            completed = true,
            isNew = false;
        foreach (var quest in unit.GetAllEventQuest())
        {
            cleared &= IsQuestCleared(quest);
            completed &= IsQuestCompleted(quest);
            if (IsNewQuest(quest))
            {
                isNew = true;
                break;
            }
        }
        var row = unit.masterEvent;
        // An event row may leave its list banner out; the entry then shows no banner picture.
        model.Initialize((uint)index, row.Id, row.Number, row.ListBannerImagePath ?? "", isNew, cleared, completed);
    }

    public static void Initialize(
        this SubStory model,
        uint id,
        uint masterEventId,
        uint number,
        string assetString,
        bool isNew,
        bool isCleared,
        bool isCompleted
    )
    {
        model.id = id;
        model.masterEventId = masterEventId;
        model.number = number;
        model.assetString = assetString;
        model.isNew = isNew;
        model.isCompleted = isCompleted && !isNew;
        model.isCleared = isCleared && !isNew && !model.isCompleted;
    }

    public static bool IsNewQuest(QuestGameData.QuestContainer quest) => ChapterViewModelExtension.IsNewQuest(quest);

    // Only the normal level has to be cleared; a harder level counts as cleared.
    public static bool IsQuestCleared(QuestGameData.QuestContainer quest)
    {
        if (quest?.masterQuestLevel is null || quest.server is null)
            return false;
        return quest.masterQuestLevel.QuestLevel != QuestGameData.QUEST_LEVEL_NORMAL || quest.IsCleared();
    }

    public static bool IsQuestCompleted(QuestGameData.QuestContainer quest) =>
        ChapterViewModelExtension.IsQuestCompleted(quest);
}
