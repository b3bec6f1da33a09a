using System.Linq;
using Nemor;
using Chapter = Nemor.ViewModel.Chapter;

/// <summary>Fills a chapter of the quest top's carousel from a chapter of the quest catalogue.</summary>
public static class ChapterViewModelExtension
{
    public static void Initialize(this Chapter model, QuestGameData.MainStoryChapter chapter)
    {
        var row = chapter.masterQuestChapter;
        bool locked = true,
            cleared = true,
            completed = true,
            isNew = false;
        foreach (var quest in chapter.GetAllMainStoryQuest())
        {
            locked &= IsQuestLocked(quest);
            cleared &= IsQuestCleared(quest);
            completed &= IsQuestCompleted(quest);
            if (IsNewQuest(quest))
            {
                isNew = true;
                break;
            }
        }
        var unlockAnimation = !locked && !PlayerPrefsUtils.isChapterReleaseAnimationRead(row.Id);
        model.Initialize(
            row.Id,
            row.Number,
            // A chapter row may leave its name out; the carousel then shows an empty title.
            row.Name
                ?? "",
            locked,
            isNew,
            cleared,
            completed,
            unlockAnimation,
            GetUnlockText(chapter)
        );
    }

    /// <summary>Stores the values; at most one of new, cleared and completed is set, and none on a locked chapter.</summary>
    public static void Initialize(
        this Chapter model,
        uint id,
        uint number,
        string name,
        bool isLocked,
        bool isNew,
        bool isCleared,
        bool isCompleted,
        bool isUnlockAnimation,
        string textUnlock
    )
    {
        model.id = id;
        model.number = number;
        model.name = name;
        model.isLocked = isLocked;
        model.isNew = isNew && !isLocked;
        model.isUnlockAnimation = isUnlockAnimation;
        model.textUnlock = textUnlock;
        model.isCompleted = isCompleted && !isLocked && !model.isNew;
        model.isCleared = isCleared && !isLocked && !model.isNew && !model.isCompleted;
    }

    /// <summary>How the chapter opens: the unlock text of its first normal quest at server time.</summary>
    public static string GetUnlockText(QuestGameData.MainStoryChapter chapter)
    {
        var first = chapter
            .GetMainStoryQuests(QuestGameData.QUEST_LEVEL_NORMAL)
            .OrderBy(quest => quest.masterQuest.Number)
            .FirstOrDefault();
        return first is null ? "" : SceneViewModelExtension.GetUnlockText(first, ServerTime.serverTime);
    }

    public static bool IsQuestLocked(QuestGameData.MainStoryQuest quest) => !quest.IsPlayable();

    public static bool IsNewQuest(QuestGameData.QuestContainer quest) => quest?.server is not null && quest.IsNew();

    public static bool IsQuestCleared(QuestGameData.MainStoryQuest quest) =>
        quest?.masterQuestLevel is not null && quest.server is not null && quest.IsCleared();

    public static bool IsQuestCompleted(QuestGameData.QuestContainer quest) =>
        quest?.server?.quest_missions is not null && quest.IsCompleted();
}
