using Engine;
using Nemor;
using Scene = Nemor.ViewModel.Scene;

public static partial class SceneViewModelExtension
{
    /// <summary>
    /// Refreshes the header of a battle's result in place: numbers, name, badges, rank times, and the missions paired
    /// with the records by mission number. Without the stage enemy table the scene stays as it was.
    /// </summary>
    public static void Update(Scene scene, QuestGameData.SelectedQuestParameter selected, QuestMissionStruct[] missions)
    {
        if (MasterStageEnemyExtension.GetLoader().asset is null)
        {
            Log.Error(StageEnemyMissing);
            return;
        }
        var quest = selected.masterQuest;
        var level = selected.masterQuestLevel;
        scene.id = quest.Id;
        scene.level = (int)level.QuestLevel;
        scene.chapterNumber = GetChapterNumber(selected);
        scene.sceneNumber = quest.Number;
        scene.category = GameFlowUtils.GetViewQuestCategory(quest.Category);
        // A quest row may leave its name or clear condition out; the header then shows an empty line.
        scene.name = quest.Name ?? "";
        var server = selected.server;
        scene.isNew = server.play_count == 0;
        scene.isCleared = server.clear_count != 0;
        scene.isLocked = !server.playable;
        scene.isUnlockAnimation = WillUnlock(scene);
        scene.dependentChapterNumber = 0;
        scene.dependentSceneNumber = 0;
        scene.clearConditionText = quest.ClearConditionText ?? "";
        scene.isMainStory = selected.questType == QuestType.MAIN;
        // A level without a rank time (0) would end its ranges at -1 second, a clear time no battle can show; such a
        // range ends at 0 instead.
        scene.timeRankSTo = level.SRankTime == 0 ? 0f : level.SRankTime - 1f;
        scene.timeRankAFrom = level.SRankTime;
        scene.timeRankATo = level.ARankTime == 0 ? 0f : level.ARankTime - 1f;
        // A result may leave its mission list out (no mission was met): it reads as empty.
        if (!FillResultMissions(scene, selected, missions ?? []))
            return;
        scene.bosses.Clear();
        SetQuestBoss(scene, quest.Id, level.QuestLevel);
    }

    // Missions by number; a missing record ends the whole update, as the result holds no more after it.
    private static bool FillResultMissions(
        Scene scene,
        QuestGameData.SelectedQuestParameter selected,
        QuestMissionStruct[] missions
    )
    {
        var slot = 0;
        var allComplete = true;
        foreach (var record in missions)
        {
            if (record is null)
                return false;
            if (slot >= scene.missions.Length)
                break;
            var mission = selected.quest.GetQuestMission((uint)record.number);
            if (mission is null || mission.Type == QuestMissionType.COMPLETE_MISSION)
                continue;
            scene.missions[slot++].Update(mission, record);
            allComplete &= record.is_complete;
        }
        scene.isCompleted = allComplete;
        return true;
    }
}
