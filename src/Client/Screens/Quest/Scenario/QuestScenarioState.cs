using System.Collections.Generic;

namespace Nemor;

/// <summary>
/// A story-only quest in the quest machine: it owns the loaders of the result's overlays and the quest's party-in
/// rewards, and hands its machine the ways out of the quest.
/// </summary>
public partial class QuestScenarioState
{
    public List<MasterQuestPartyInRewardRow> masterQuestPartyInRewards = [];
    public UIAssetLoader<BattleOverlayPartyInUIView> battleOverlayPartyInUIViewAssetLoader;
    public UIAssetLoader<BattleOverlayDressGetUIView> battleOverlayDressGetUIViewAssetLoader;
    public UIAssetLoader<BattleOverlayClearRewardUIView> battleOverlayClearRewardUIViewAssetLoader;

    public override void OnStateEnter(QuestScenarioStateParameter parameter)
    {
        this.parameter = parameter;
        battleOverlayPartyInUIViewAssetLoader = UIAssetLoader<BattleOverlayPartyInUIView>.Instantiate();
        battleOverlayDressGetUIViewAssetLoader = UIAssetLoader<BattleOverlayDressGetUIView>.Instantiate();
        battleOverlayClearRewardUIViewAssetLoader = UIAssetLoader<BattleOverlayClearRewardUIView>.Instantiate();
        var selected = parameter.selectedQuestParameter;
        // The parameter may carry no selected quest (its constructor allows one without); such a quest grants nothing
        // and reports no entry.
        masterQuestPartyInRewards = selected is null
            ? []
            : GetQuestPartyInRewards(selected.masterQuestId, selected.questLevel);
        if (selected is not null)
            TrackvaneManager.TrackEventEntry(selected.masterQuestId);
    }

    public override void OnStateExit()
    {
        battleOverlayPartyInUIViewAssetLoader.Unload();
        battleOverlayDressGetUIViewAssetLoader.Unload();
        battleOverlayClearRewardUIViewAssetLoader.Unload();
        battleOverlayPartyInUIViewAssetLoader = null;
        battleOverlayDressGetUIViewAssetLoader = null;
        battleOverlayClearRewardUIViewAssetLoader = null;
        parameter = null;
    }

    /// <summary>What the quest level gives on its first clear through its party-in row; empty without the tables.</summary>
    public static List<MasterQuestPartyInRewardRow> GetQuestPartyInRewards(uint masterQuestId, uint level)
    {
        if (MasterQuestPartyInExtension.GetLoader().asset is null)
            return [];
        return MasterQuestPartyInRewardExtension
            .GetLoader()
            .asset?.FindAllByMasterQuestIdAndQuestLevel(masterQuestId, level)
            ?? [];
    }

    public partial class ToStateMachineTransition
    {
        public override QuestScenarioStateMachineParameter OnTransite(QuestScenarioState from) =>
            new(
                from.parameter,
                null,
                null,
                from.battleOverlayPartyInUIViewAssetLoader,
                from.battleOverlayDressGetUIViewAssetLoader,
                from.battleOverlayClearRewardUIViewAssetLoader,
                from.QuestTopStateTransition,
                from.QuestMainStoryStateTransition,
                from.QuestEventStateTransition,
                from.QuestSupporterStateTransition,
                from.QuestPartyStateTransition,
                from.QuestScenarioStateTransition,
                from.masterQuestPartyInRewards
            );
    }
}

public partial class QuestScenarioStateParameter
{
    public const string ScenarioPrefix = "scenario_";

    /// <summary>The quest being played.</summary>
    public uint questId => selectedQuestParameter.masterQuestId;

    /// <summary>The scenario to play: the quest row's details without their prefix.</summary>
    public string scenarioName => ToScenarioName(questDetails);

    /// <summary>A quest row's details with every occurrence of the prefix taken out.</summary>
    public static string ToScenarioName(string details) =>
        (details ?? "").Replace(ScenarioPrefix, "", System.StringComparison.Ordinal);

    /// <summary>A story-only quest to play, with the scenario its quest row names.</summary>
    public QuestScenarioStateParameter(QuestStateMachineParameter parent, QuestGameData.SelectedQuestParameter selected)
        : base(parent)
    {
        selectedQuestParameter = selected;
        questDetails = selected?.masterQuest?.Details ?? "";
    }
}

/// <summary>
/// Owns the scene's three views and their loaders, the scene's loader and the models of the characters its result
/// shows, from its entry to its exit; the warm-up loads them and hands each back as it comes in. The bars stay hidden
/// while the scene runs; the screen that comes next shows them again.
/// </summary>
public partial class QuestScenarioStateMachine
{
    private static UIView.UIViewFactory loadTipsUIViewFactory;

    public UIAssetLoader<ScenarioUIView> scenarioUIAssetLoader;
    public UIAssetLoader<ScenarioMainUIView> scenarioMainUIAssetLoader;
    public UIAssetLoader<ScenarioStoryLogUIView> scenarioLogUIAssetLoader;
    public UIView.Handler<ScenarioUIView> scenarioUIView;
    public UIView.Handler<ScenarioMainUIView> scenarioMainUIView;
    public UIView.Handler<ScenarioStoryLogUIView> scenarioLogUIView;
    public List<UIMotionPlayer.SetupHandler> motionSetupHandlers = [];
    public ScenarioAssetLoader scenarioAssetLoader;

    // The canvas the stage draws on, and whether it was made for the scene: the out-game scenes have no stage canvas of
    // their own, so one made for the story must go again with the machine, or each story would leave one behind.
    public UICanvas scenarioCanvas;
    private bool createdScenarioCanvas;

    public override void OnStateMachineEnter(QuestScenarioStateMachineParameter parameter)
    {
        this.parameter = parameter;
        scenarioUIAssetLoader = UIAssetLoader<ScenarioUIView>.Instantiate();
        scenarioMainUIAssetLoader = UIAssetLoader<ScenarioMainUIView>.Instantiate();
        scenarioLogUIAssetLoader = UIAssetLoader<ScenarioStoryLogUIView>.Instantiate();
    }

    public override void OnStateMachineExit()
    {
        foreach (var handler in motionSetupHandlers)
            handler.Unload();
        motionSetupHandlers.Clear();
        UIUtils.DestroyUIView(ref scenarioUIView);
        scenarioUIAssetLoader.Unload();
        scenarioUIAssetLoader = null;
        UIUtils.DestroyUIView(ref scenarioMainUIView);
        scenarioMainUIAssetLoader.Unload();
        scenarioMainUIAssetLoader = null;
        UIUtils.DestroyUIView(ref scenarioLogUIView);
        scenarioLogUIAssetLoader.Unload();
        scenarioLogUIAssetLoader = null;
        // A scene left for the fatal error before its warm-up handed the scene's loader over has none to unload.
        scenarioAssetLoader?.Unload();
        scenarioAssetLoader = null;
        ScenarioPlayer.ReleaseScenarioCanvas(scenarioCanvas, createdScenarioCanvas);
        scenarioCanvas = null;
        HeaderMenuUIView.SetHideMode();
        FooterMenuUIView.SetHideMode();
        parameter = null;
    }

    /// <summary>The talk view: it becomes the screen's background, over which loading shows the tips.</summary>
    public void UISetter(UIView.Handler<ScenarioUIView> handle)
    {
        scenarioUIView = handle;
        loadTipsUIViewFactory ??= (canvas, priority) => LoadTipsUIView.AddView(canvas, priority);
        UIView.SetBackground(handle, loadTipsUIViewFactory);
        HeaderMenuUIView.SetHideMode();
        FooterMenuUIView.SetHideMode();
    }

    public void MainUISetter(UIView.Handler<ScenarioMainUIView> handle) => scenarioMainUIView = handle;

    public void LogUISetter(UIView.Handler<ScenarioStoryLogUIView> handle) => scenarioLogUIView = handle;

    public void LoaderSetter(ScenarioAssetLoader loader) => scenarioAssetLoader = loader;

    public void SetMotionPlayerHandler(UIMotionPlayer.SetupHandler handler) => motionSetupHandlers.Add(handler);

    public void CanvasSetter(UICanvas canvas, bool created)
    {
        scenarioCanvas = canvas;
        createdScenarioCanvas = created;
    }

    public partial class ToStateTransition
    {
        public override QuestScenarioWarmupStateParameter OnTransite(QuestScenarioStateMachine from) =>
            new(
                new QuestScenarioStateMachineParameter(from.parameter)
                {
                    scenarioUIView = from.scenarioUIView,
                    scenarioLogUIView = from.scenarioLogUIView,
                },
                from.scenarioUIAssetLoader,
                from.scenarioMainUIAssetLoader,
                from.scenarioLogUIAssetLoader,
                from.UISetter,
                from.MainUISetter,
                from.LogUISetter,
                from.LoaderSetter,
                from.SetMotionPlayerHandler,
                from.CanvasSetter
            );
    }
}
