using Nemor;

public partial class GameData
{
    /// <summary>
    /// Keeps the quest progress answer: the first one builds the catalogue, the story and the events; later ones give
    /// the same catalogue the new records and unlock again (the views share its quest objects).
    /// </summary>
    public System.Exception StoreQuestSuccessResponsePayload(QuestSuccessResponsePayload response)
    {
        var seasons = MasterQuestSeasonExtension.GetInstance();
        if (seasons == null)
            return Exception("masterQuestSeasonが読み込まれていません");
        var chapters = MasterQuestChapterExtension.GetInstance();
        if (chapters == null)
            return Exception("MasterQuestChapterが読み込まれていません");
        var quests = MasterQuestExtension.GetInstance();
        if (quests == null)
            return Exception("masterQuestが読み込まれていません");
        var levels = MasterQuestLevelExtension.GetInstance();
        if (levels == null)
            return Exception("MasterQuestLevelが読み込まれていません");
        var missions = MasterQuestMissionExtension.GetInstance();
        if (missions == null)
            return Exception("MasterQuestMissionが読み込まれていません");
        var appearances = MasterQuestAppearanceExtension.GetInstance();
        if (appearances == null)
            return Exception("MasterQuestAppearanceが読み込まれていません");
        var conditions = MasterQuestConditionExtension.GetInstance();
        if (conditions == null)
            return Exception("MasterQuestConditionが読み込まれていません");
        var events = MasterEventExtension.GetInstance();
        if (events == null)
            return Exception("MasterEventが読み込まれていません");
        var times = MasterEventTimeExtention.GetInstance();
        if (times == null)
            return Exception("MasterEventTimeが読み込まれていません");
        var eventQuests = MasterEventQuestExtenstion.GetInstance();
        if (eventQuests == null)
            return Exception("MasterEventQuestが読み込まれていません");

        var progress = response.data.quest_progress;
        if (questManager != null)
        {
            questManager.SetProgress(progress);
            questManager.UpdateUnlock();
            return null;
        }

        questManager = new QuestGameData.QuestManager(
            quests,
            levels,
            missions,
            appearances,
            conditions,
            seasons,
            chapters,
            events,
            times,
            eventQuests
        );
        questManager.Initialize(progress);
        mainStory = new QuestGameData.MainStory(questManager);
        eventQuest = new QuestGameData.Event(questManager);
        return null;
    }
}
