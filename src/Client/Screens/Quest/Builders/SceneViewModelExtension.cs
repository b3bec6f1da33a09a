using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Contracts.Rules;
using Engine;
using Nemor;
using EnemyModel = Nemor.ViewModel.Enemy;
using Item = Nemor.ViewModel.Item;
using QuestMission = Nemor.ViewModel.QuestMission;
using Scene = Nemor.ViewModel.Scene;

/// <summary>
/// Turns quests of the quest catalogue into scenes for the lists and headers: whether a quest is listed, locked or
/// open at a moment, its progress badge, how a locked quest opens, its missions, conditions and bosses, and which
/// scenes play their one-time unlock animation. Every builder takes the moment as a UTC date-time.
/// </summary>
public static partial class SceneViewModelExtension
{
    public enum Status
    {
        Open = 0,
        Lock = 1,
        Hide = 2,
    }

    public enum Progress
    {
        None = 0,
        New = 1,
        Clear = 2,
        Complete = 3,
    }

    public const string LEVEL_TEXT_NORMAL = "NORMAL";
    public const string LEVEL_TEXT_HARD = "HARD";
    public const string UnlockInTimeFormat = "{0}に解放";
    public const string UnlockDateFormat = "M月d日 H:mm";
    public const string UnlockClearCountFormat = "{0}-{1} {2}を{3}回クリア";
    public const string UnlockEventClearCountFormat = "{0}-{1}を{2}回クリア";
    public const string UnlockRewardFormat = "イベントポイント×{0}獲得";
    public const string UnsupportedQuestType = "unspported QuestType:{0}";
    public const string UnsupportedRewardType = "not supported type:{0}, masterQuestMissionRewardId:{1}";
    public const string StageEnemyMissing = "MasterStageEnemyが読み込まれていません";

    public static List<Scene> ToSceneViewModels(IEnumerable<QuestGameData.MainStoryQuest> quests, DateTime now) =>
        ToSceneViewModels(quests, null, now);

    public static List<Scene> ToSceneViewModels(
        IEnumerable<QuestGameData.MainStoryQuest> quests,
        Func<QuestGameData.MainStoryQuest, bool> filter,
        DateTime now
    ) => BuildList(quests, filter, now, quest => ToSceneViewModel(quest, now));

    public static List<Scene> ToSceneViewModels(IEnumerable<QuestGameData.EventQuest> quests, DateTime now) =>
        ToSceneViewModels(quests, null, now);

    public static List<Scene> ToSceneViewModels(
        IEnumerable<QuestGameData.EventQuest> quests,
        Func<QuestGameData.EventQuest, bool> filter,
        DateTime now
    ) => BuildList(quests, filter, now, quest => ToSceneViewModel(quest, now));

    // A quest whose masters are missing makes no scene; it is left out rather than listed as an empty row.
    private static List<Scene> BuildList<T>(
        IEnumerable<T> quests,
        Func<T, bool> filter,
        DateTime now,
        Func<T, Scene> build
    )
        where T : QuestGameData.QuestContainer
    {
        var scenes = new List<Scene>();
        foreach (var quest in quests)
        {
            quest.UpdateTime(now);
            if (filter is not null && !filter(quest))
                continue;
            if (GetStatus(quest, now) == Status.Hide)
                continue;
            if (build(quest) is { } scene)
                scenes.Add(scene);
        }
        return scenes;
    }

    public static Scene ToSceneViewModel(QuestGameData.MainStoryQuest quest, DateTime now) =>
        ToSceneViewModel(
            quest,
            now,
            MasterQuestMissionRewardExtension.GetInstance(),
            MasterItemExtension.GetInstance()
        );

    public static Scene ToSceneViewModel(
        QuestGameData.MainStoryQuest quest,
        DateTime now,
        MasterQuestMissionReward rewards,
        MasterItem items
    )
    {
        if (rewards is null || items is null)
            return null;
        var scene = NewScene(quest, true, quest.masterQuestChapter.Number, quest.masterQuest.Number);
        SetQuestStatus(scene, quest, now);
        if (scene.isLocked)
            scene.textUnlock = GetUnlockText(quest, now);
        FillBattle(scene, quest, rewards, items);
        return scene;
    }

    public static Scene ToSceneViewModel(QuestGameData.EventQuest quest, DateTime now) =>
        ToSceneViewModel(
            quest,
            now,
            MasterQuestMissionRewardExtension.GetInstance(),
            MasterItemExtension.GetInstance()
        );

    public static Scene ToSceneViewModel(
        QuestGameData.EventQuest quest,
        DateTime now,
        MasterQuestMissionReward rewards,
        MasterItem items
    )
    {
        if (rewards is null || items is null)
            return null;
        var scene = NewScene(quest, false, 0, (uint)quest.index);
        SetQuestStatus(scene, quest, now);
        if (scene.isLocked)
            scene.textUnlock = GetUnlockText(quest, now);
        FillBattle(scene, quest, rewards, items);
        return scene;
    }

    /// <summary>The chosen quest as a scene at server time, whatever its status (a hidden quest is built locked).</summary>
    public static Scene ToSceneViewModel(QuestGameData.SelectedQuestParameter selected)
    {
        var now = ServerTime.serverTime;
        switch (selected.questType)
        {
            case QuestType.SUB or QuestType.EVENT when selected.questContainer is QuestGameData.EventQuest eventQuest:
                return ToSceneViewModel(eventQuest, now);
            case QuestType.MAIN when selected.questContainer is QuestGameData.MainStoryQuest mainStoryQuest:
                return ToSceneViewModel(mainStoryQuest, now);
            default:
                Log.Warning(string.Format(CultureInfo.InvariantCulture, UnsupportedQuestType, selected.questType));
                return null;
        }
    }

    private static Scene NewScene(QuestGameData.QuestContainer quest, bool isMainStory, uint chapter, uint number) =>
        new()
        {
            isMainStory = isMainStory,
            id = quest.masterQuest.Id,
            level = (int)quest.masterQuestLevel.QuestLevel,
            chapterNumber = chapter,
            sceneNumber = number,
            // A quest row may leave its name out; the scene then shows an empty name.
            name = quest.masterQuest.Name ?? "",
            category = ConvertCategory(quest.masterQuest.Category),
        };

    // Only a battle has a clear condition, missions, sortie conditions and bosses.
    private static void FillBattle(
        Scene scene,
        QuestGameData.QuestContainer quest,
        MasterQuestMissionReward rewards,
        MasterItem items
    )
    {
        if (scene.category != Scene.QuestCategory.BATTLE)
            return;
        // A quest row written without a clear condition reads back as no text: the scene shows an empty line.
        scene.clearConditionText = quest.masterQuest.ClearConditionText ?? "";
        SetQuestMissions(scene, quest.masterQuestMissions, quest.server.quest_missions, rewards, items);
        SetQuestConditions(scene, quest.masterQuestConditions);
        SetQuestBoss(scene, quest.masterQuestLevel.MasterQuestId, quest.masterQuestLevel.QuestLevel);
    }

    /// <summary>Whether the scene plays its unlock animation now, or would if it were new.</summary>
    public static bool WillUnlock(Scene scene)
    {
        if (scene is null)
            return false;
        if (scene.isUnlockAnimation)
            return true;
        if (scene.isLocked)
            return false;
        return !PlayerPrefsUtils.isQuestSceneReleaseAnimationRead(scene.id, (uint)scene.level);
    }

    /// <summary>An open scene not yet recorded plays its animation when it is new; either way it is recorded.</summary>
    public static void SetUnlockAnimationRead(IEnumerable<Scene> scenes)
    {
        foreach (var scene in scenes)
        {
            if (!WillUnlock(scene))
                continue;
            scene.isUnlockAnimation = scene.isNew;
            PlayerPrefsUtils.SetQuestSceneReleaseAnimationRead(scene.id, (uint)scene.level);
        }
    }

    private static bool IsClosedAt(DateTime moment, string closedAt) => MasterUtils.IsClosed(moment, closedAt);

    public static Status GetStatus(QuestGameData.QuestContainer quest, DateTime now)
    {
        if (quest.IsClosed(now))
            return Status.Hide;
        var limited = quest.ReachedLimitCount();
        if (limited && !quest.IsLimitCountResetQuest())
            return Status.Hide;
        if (!quest.IsPlayable() && quest.masterQuestAppearance.Hidden)
            return Status.Hide;
        if (limited)
        {
            var reset = UIUtils.ToUtcDateTime(quest.GetResetDateTime());
            return IsClosedAt(reset, quest.masterQuestLevel.ClosedAt) ? Status.Hide : Status.Lock;
        }
        if (!quest.IsOpened(now))
            return Status.Lock;
        return quest.IsPlayable() ? Status.Open : Status.Lock;
    }

    public static bool IsVisible(QuestGameData.QuestContainer quest, DateTime now) =>
        GetStatus(quest, now) != Status.Hide;

    public static Progress GetProgress(QuestGameData.QuestContainer quest)
    {
        if (quest.IsCompleted())
            return Progress.Complete;
        if (quest.IsCleared())
            return Progress.Clear;
        return quest.IsNew() ? Progress.New : Progress.None;
    }

    /// <summary>A locked quest has no badge; an open one has exactly the badge of its progress.</summary>
    public static void SetQuestStatus(Scene scene, QuestGameData.QuestContainer quest, DateTime now)
    {
        scene.isNew = false;
        scene.isCleared = false;
        scene.isCompleted = false;
        var status = GetStatus(quest, now);
        scene.isLocked = status != Status.Open;
        if (status != Status.Open)
            return;
        switch (GetProgress(quest))
        {
            case Progress.Complete:
                scene.isCompleted = true;
                break;
            case Progress.Clear:
                scene.isCleared = true;
                break;
            case Progress.New:
                scene.isNew = true;
                break;
        }
    }

    public static Scene.QuestCategory ConvertCategory(QuestCategory category) =>
        category switch
        {
            QuestCategory.SCENE => Scene.QuestCategory.SCENE,
            QuestCategory.BATTLE => Scene.QuestCategory.BATTLE,
            _ => Scene.QuestCategory.INVALID,
        };

    public static uint GetChapterNumber(QuestGameData.SelectedQuestParameter selected) =>
        selected.questType == QuestType.MAIN && selected.questContainer is QuestGameData.MainStoryQuest quest
            ? quest.masterQuestChapter.Number
            : 0;

    public static void SetQuestMissions(
        Scene scene,
        MasterQuestMissionRow[] missions,
        QuestMissionStruct[] records,
        MasterQuestMissionReward rewards,
        MasterItem items
    )
    {
        var models = CreateMissionModels(missions, records, rewards, items);
        for (var slot = 0; slot < scene.missions.Length && slot < models.Count; slot++)
            scene.missions[slot] = models[slot];
    }

    public static List<QuestMission> CreateMissionModels(
        QuestGameData.QuestContainer quest,
        MasterQuestMissionReward rewards,
        MasterItem items
    ) => CreateMissionModels(quest.masterQuestMissions, quest.server.quest_missions, rewards, items);

    /// <summary>
    /// One model per place held by both the level's missions and the server's records, in order: the mission and the
    /// record at the same place make a pair; a place whose mission is missing or is the complete-mission makes none.
    /// </summary>
    public static List<QuestMission> CreateMissionModels(
        MasterQuestMissionRow[] missions,
        QuestMissionStruct[] records,
        MasterQuestMissionReward rewards,
        MasterItem items
    )
    {
        var models = new List<QuestMission>();
        // A progress record the server sent without its mission list pairs nothing: the rows stay empty.
        var count = Math.Min(missions.Length, records?.Length ?? 0);
        for (var place = 0; place < count; place++)
        {
            var mission = missions[place];
            if (mission is null || mission.Type == QuestMissionType.COMPLETE_MISSION)
                continue;
            models.Add(CreateMissionModel(mission, records[place], rewards, items));
        }
        return models;
    }

    public static QuestMission CreateMissionModel(
        MasterQuestMissionRow mission,
        QuestMissionStruct record,
        MasterQuestMissionReward rewards,
        MasterItem items
    )
    {
        var model = new QuestMission
        {
            masterId = mission.Id,
            // A mission row may leave its text out; the row then shows none.
            name = mission.DisplayText ?? "",
            // A record list may hold an empty place, as a result's does; that mission shows as not cleared.
            isCleared = record?.is_complete ?? false,
            isAchieved = false,
        };
        // A caller without the reward table gets the row as one without a reward: no icon and no amount.
        var reward = rewards?.FirstById(mission.MasterQuestMissionRewardId);
        if (reward is null)
            return model;
        switch (reward.Type)
        {
            case RewardType.GEM
            or RewardType.CRENN
            or RewardType.TIP
            or RewardType.RANK_POINT
            or RewardType.TITLE
            or RewardType.CHARACTER_VARIATION:
                model.assetString = GetAssetString(reward.Type);
                break;
            case RewardType.ITEM:
                model.assetString = items?.Find(reward.Value)?.ImageName;
                break;
            default:
                Log.Warning(string.Format(CultureInfo.InvariantCulture, UnsupportedRewardType, reward.Type, reward.Id));
                break;
        }
        model.itemAmount = (int)reward.Amount;
        return model;
    }

    public static void SetQuestConditions(Scene scene, MasterQuestConditionRow[] conditions) =>
        scene.conditionList = MasterQuestExtension.CreateQuestConditions(conditions);

    public static void SetQuestBoss(Scene scene, uint masterQuestId, uint questLevel) =>
        scene.bosses.AddRange(CreateBossModels(masterQuestId, questLevel));

    public static List<EnemyModel> CreateBossModels(uint masterQuestId, uint questLevel)
    {
        var enemies = MasterStageEnemyExtension.GetLoader().asset;
        if (enemies is null)
            return [];
        var bosses = new List<EnemyModel>();
        foreach (var row in enemies.FindAllBossByMasterQuestIdAndQuestLevel(masterQuestId, questLevel))
        {
            var boss = new EnemyModel();
            boss.Update(row);
            bosses.Add(boss);
        }
        return bosses;
    }

    /// <summary>The picture of a reward kind, from the reward master's row of that kind.</summary>
    public static string GetAssetString(RewardType type)
    {
        var icon = new Item();
        icon.UpdateByRewardType(type);
        return icon.assetString;
    }

    public static string GetLevelText(int questLevel) =>
        questLevel switch
        {
            1 => LEVEL_TEXT_NORMAL,
            2 => LEVEL_TEXT_HARD,
            _ => "",
        };
}
