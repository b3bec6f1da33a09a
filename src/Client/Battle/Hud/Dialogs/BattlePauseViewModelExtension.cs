using Nemor;
using BattlePause = Nemor.ViewModel.BattlePause;
using Scene = Nemor.ViewModel.Scene;

/// <summary>Fills the pause view's model from the quest the battle was started for.</summary>
public static class BattlePauseViewModelExtension
{
    public static void Update(this BattlePause model, QuestGameData.SelectedQuestParameter selectedQuestParameter)
    {
        if (selectedQuestParameter is null)
            return;
        if (TryCreateScene(selectedQuestParameter, out var scene))
            model.scene = scene;
        if (selectedQuestParameter.questContainer is not QuestGameData.EventQuest { masterEvent: { } row })
            return;
        model.isScore = row.UiType is EventUiType.RANKING or EventUiType.RANKING_NO_POINT;
        model.isEP = row.UiType is EventUiType.POINT or EventUiType.POINT_SCENARIO or EventUiType.RANKING;
    }

    /// <summary>
    /// The quest as a scene: header and clear condition from its master row, and the mission slots from the quest's
    /// progress record, in record order, leaving out the complete-mission.
    /// </summary>
    // Not the quest screen's scene builder: that one pairs mission rows and records by position, while the pause lists
    // the missions in the order of the progress record, each found by its number.
    private static bool TryCreateScene(QuestGameData.SelectedQuestParameter quest, out Scene scene)
    {
        scene = null;
        var quests = MasterQuestExtension.GetLoader().asset;
        var row = quests?.Find(entry => entry.Id == quest.masterQuestId);
        if (row == null)
            return false;
        scene = new Scene
        {
            isMainStory = row.Type == QuestType.MAIN,
            chapterNumber = quest.GetQuestContainer<QuestGameData.MainStoryQuest>()?.masterQuestChapter?.Number ?? 0,
            sceneNumber = row.Number,
            name = row.Name ?? "",
            clearConditionText = row.ClearConditionText ?? "",
        };
        FillMissions(scene, quest);
        return true;
    }

    private static void FillMissions(Scene scene, QuestGameData.SelectedQuestParameter quest)
    {
        var slot = 0;
        foreach (var record in quest.quest?.server?.quest_missions ?? [])
        {
            if (record is null || slot >= scene.missions.Length)
                return;
            var mission = quest.quest.GetQuestMission((uint)record.number);
            if (mission is null || mission.Type == QuestMissionType.COMPLETE_MISSION)
                continue;
            scene.missions[slot++].Update(mission, record);
        }
    }
}
