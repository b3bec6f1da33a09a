using System;
using System.Collections.Generic;
using System.Globalization;
using Contracts.Rules;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The event page: its title picture, the battle and story quests with one focused, the points and the points still
/// missing to the next reward, the rank, score and period, and the ways to the rewards, the ranking, the event's page
/// and market, a quest's detail and conditions, and the quest's supporter choice, sortie or story.
/// </summary>
public partial class QuestEventTopState
{
    public const string PeriodFormat = "開催期間 {0}～{1} まで";
    public const string PeriodDateFormat = "M/d HH:mm";

    public EventDataStruct eventData;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;
    public UIView.Handler<ModalWebViewUIView> modalWebViewUIView;

    private static Action<QuestSupporterStateMachineParameter> onBackFromSupporter;
    private static Action<QuestPartyStateMachineParameter> onBackFromParty;

    // An event view the pool could not make (it logs why) comes as none; the state then binds, fills and clears
    // nothing, and every use of the view or its model passes over it.
    private QuestEventUIView View => parameter.questEventUIView?.view is { } view && view ? view : null;

    private QuestEvent Model => View?.viewModel;

    private QuestGameData.EventUnit Unit => parameter.eventUnit;

    public override void OnStateEnterOverride(QuestEventTopStateParameter parameter)
    {
        eventData = GameData.instance.eventDatas.TryGetValue(parameter.masterEventId, out var data) ? data : null;
        var model = Model;
        // No event view (see View): nothing to bind here, nor to turn on or fill below.
        if (model is not null)
        {
            model.actRanking = OnRanking;
            model.actEventInfo = OnEventInfo;
            model.actRewardList = OnRewardList;
            model.actShop = OnShop;
            model.actReturn = OnReturn;
            model.actMenuSelect = OnMenuSelect;
            model.actMenuInfo = OnMenuInfo;
            model.actMenuCondition = OnMenuCondition;
        }
        HeaderMenuUIView.SetShowMode();
        FooterMenuUIView.SetShowMode();
        if (model is null)
            return;
        if (parameter.setupType == QuestEventTopStateParameter.SetupType.None)
        {
            View.SetContaintsTouchEnable(true);
            return;
        }
        Initialize();
        View.Initialize();
        View.ContaintsIn();
    }

    public override void OnStateExitOverride()
    {
        UIUtils.DestroyUIView(ref modalGenericUIView);
        UIUtils.DestroyUIView(ref modalWebViewUIView);
        // No event view (see View): no actions were bound.
        if (Model is not { } model)
            return;
        model.actRanking = null;
        model.actEventInfo = null;
        model.actRewardList = null;
        model.actShop = null;
        model.actReturn = null;
        model.actMenuSelect = null;
        model.actMenuInfo = null;
        model.actMenuCondition = null;
    }

    public void Initialize()
    {
        var model = Model;
        var unit = Unit;
        var now = ServerTime.serverTime;
        var masterEvent = unit.masterEvent;
        model.heightStatus = StatusBarUIView.TopMargin;
        InitializeQuestList(model, unit, now);
        model.indexBattleFocus = GetBattleListFocuseIndex(model.sceneBattleList, parameter.focusedMasterQuestId);
        model.indexFocusStoryFocus = GetStoryListFocuseIndex(model.sceneStoryList);
        model.titleImageAssetString = GetTitleImageAssetString(unit, now);
        model.useEventInfo = masterEvent.MasterAnnouncementId != 0;
        var condition = GetMasterQuestConditionRequiringItem(unit);
        model.useItemAssetString = condition?.ImagePath ?? "";
        model.numUseItemPossession = condition is null ? 0 : GetItemAmount(condition.Value);
        model.useShopButton = IsDisplayShopButton(masterEvent.UiType);
        if (eventData is null)
            return;
        // An event without points yet has no point record: its total is 0.
        var total = eventData.event_point?.total_point ?? 0;
        var next = GetNextReward(masterEvent.Id, total);
        model.numNextReward = next is { } threshold ? (int)(threshold - total) : 0;
        model.isRewardFinished = next is null;
        model.useEventPoint = IsUseEventPoint(unit);
        model.useScenarioReward = IsDisplayStoryList(masterEvent.UiType);
        model.numEventPoint = (int)total;
        model.textPeriod = GetTextPeriod(unit);
        // Before a first score the record has no ranking: rank 0 is the view's "no rank".
        model.numRank = (int)(eventData.event_ranking?.rank ?? 0);
        model.numScore = (int)(eventData.event_ranking?.score ?? 0);
        model.isRank = IsRanking(masterEvent.Type);
        model.isRankFinished = MasterUtils.IsClosed(now, masterEvent.ClosedAt);
    }

    public static void InitializeQuestList(QuestEvent model, QuestGameData.EventUnit unit, DateTime now)
    {
        model.sceneBattleList = CreateSceneBattleList(unit, now);
        model.sceneStoryList = CreateSceneStoryList(unit, now);
    }

    public static Scene[] CreateSceneBattleList(QuestGameData.EventUnit unit, DateTime now) =>
        [.. Scenes(unit.GetAllEventQuest(), quest => !IsDisplayedOnStoryList(quest), now)];

    public static Scene[] CreateSceneStoryList(QuestGameData.EventUnit unit, DateTime now) =>
        IsDisplayStoryList(unit.masterEvent.UiType)
            ? [.. Scenes(unit.GetAllEventQuest(), IsDisplayedOnStoryList, now)]
            : [];

    private static List<Scene> Scenes(
        List<QuestGameData.EventQuest> quests,
        Func<QuestGameData.EventQuest, bool> filter,
        DateTime now
    )
    {
        var scenes = SceneViewModelExtension.ToSceneViewModels(quests, filter, now);
        SceneViewModelExtension.SetUnlockAnimationRead(scenes);
        return scenes;
    }

    /// <summary>The page's title picture: the running one while the ranking runs, the results' one afterwards.</summary>
    // An event row stored without that picture's path gives none: the page shows no title picture.
    public static string GetTitleImageAssetString(QuestGameData.EventUnit eventUnit, DateTime utcDateTime) =>
        (
            eventUnit.IsRankingOpen(utcDateTime)
                ? eventUnit.masterEvent.TopImagePath
                : eventUnit.masterEvent.ResultTopImagePath
        ) ?? "";

    public static string GetTextPeriod(QuestGameData.EventUnit unit) =>
        string.Format(
            CultureInfo.InvariantCulture,
            PeriodFormat,
            ToJstPeriodText(unit.masterEvent.OpenedAt),
            ToJstPeriodText(unit.masterEvent.ClosedAt)
        );

    public static string ToJstPeriodText(string utc) =>
        DateTime.TryParse(
            utc,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
            out var time
        )
            ? UIUtils.ToJstDateTime(time).ToString(PeriodDateFormat, CultureInfo.InvariantCulture)
            : "";

    public static bool IsRanking(EventType type) => type is EventType.RANKING or EventType.RANKING_NO_POINT;

    public static bool IsDisplayShopButton(EventUiType eventUIType) =>
        eventUIType is >= EventUiType.GENERAL_SHOP and <= EventUiType.RANKING_NO_POINT_SHOP;

    public static bool IsDisplayStoryList(EventUiType eventUIType) =>
        eventUIType is EventUiType.POINT_SCENARIO or EventUiType.POINT_SCENARIO_SHOP;

    public static bool IsUseEventPoint(QuestGameData.EventUnit unit) =>
        unit.masterEvent.UiType
            is EventUiType.POINT
                or EventUiType.POINT_SCENARIO
                or EventUiType.RANKING
                or EventUiType.POINT_SHOP
                or EventUiType.POINT_SCENARIO_SHOP
                or EventUiType.RANKING_SHOP;

    public static bool IsDisplayedOnStoryList(QuestGameData.EventQuest quest) =>
        IsDisplayStoryList(quest.eventUnit.masterEvent.UiType) && quest.masterQuest.Category == QuestCategory.SCENE;

    /// <summary>The scene to focus: an unlocking one (the last), the asked one, the one before the first lock, or the first.</summary>
    public static int GetBattleListFocuseIndex(Scene[] scenes, uint focusedMasterQuestId)
    {
        if (scenes is null || scenes.Length == 0)
            return 0;
        for (var i = scenes.Length - 1; i >= 0; i--)
            if (SceneViewModelExtension.WillUnlock(scenes[i]))
                return i;
        if (focusedMasterQuestId != 0)
        {
            var found = Array.FindIndex(scenes, scene => scene.id == focusedMasterQuestId);
            if (found >= 0)
                return found;
        }
        var locked = Array.FindIndex(scenes, scene => scene.isLocked);
        return locked < 0 ? 0 : Math.Max(locked - 1, 0);
    }

    /// <summary>The story to focus: an unlocking one, else a new one, else the last open one; 0 when all are locked.</summary>
    public static int GetStoryListFocuseIndex(Scene[] scenes)
    {
        if (scenes is null || scenes.Length == 0)
            return 0;
        var unlocking = Array.FindIndex(scenes, scene => !scene.isLocked && scene.isUnlockAnimation);
        if (unlocking >= 0)
            return unlocking;
        var fresh = Array.FindIndex(scenes, scene => !scene.isLocked && scene.isNew);
        if (fresh >= 0)
            return fresh;
        var open = Array.FindLastIndex(scenes, scene => !scene.isLocked);
        return Math.Max(open, 0);
    }

    public static MasterQuestConditionRow GetMasterQuestConditionRequiringItem(QuestGameData.EventUnit unit)
    {
        foreach (var quest in unit.GetAllEventQuest())
        foreach (var row in quest.masterQuestConditions)
            if (row.Type == QuestConditionType.ITEM)
                return row;
        return null;
    }

    public static int GetItemAmount(uint masterItemId) =>
        GameDataUtils.GetItemDataByMasterItemId(masterItemId)?.server.amount ?? 0;

    /// <summary>
    /// The next threshold above the total, counting each setting's repeats; null when every threshold is reached or
    /// the table is not loaded. The points still missing are never 0 or below while a reward is left.
    /// </summary>
    public static ulong? GetNextReward(uint masterEventId, uint currentPoint)
    {
        var row = MasterEventPointRewardSettingExtension.GetLoader().asset?.GetNextReward(masterEventId, currentPoint);
        return row is null
            ? null
            : EventCalendar.NextThreshold(row.Amount, row.RepeatCount, row.RepeatInterval, currentPoint);
    }
}
