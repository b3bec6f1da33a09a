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
        masterQuestPartyInRewards = selected is null
            ? []
            : GetQuestPartyInRewards(selected.masterQuestId, selected.questLevel);
        if (selected is not null)
            TrackvaneManager.TrackEventEntry(selected.masterQuestId);
    }

    public override void OnStateExit()
    {
        battleOverlayPartyInUIViewAssetLoader?.Unload();
        battleOverlayDressGetUIViewAssetLoader?.Unload();
        battleOverlayClearRewardUIViewAssetLoader?.Unload();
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
    public uint questId => selectedQuestParameter?.masterQuestId ?? 0;

    /// <summary>The scenario to play: the quest row's details without their prefix.</summary>
    public string scenarioName => (questDetails ?? "").Replace(ScenarioPrefix, "", System.StringComparison.Ordinal);

    /// <summary>A story-only quest to play, with the scenario its quest row names.</summary>
    public static QuestScenarioStateParameter Create(
        QuestStateMachineParameter parent,
        QuestGameData.SelectedQuestParameter selected
    ) => new(parent) { selectedQuestParameter = selected, questDetails = selected?.masterQuest?.Details ?? "" };
}

/// <summary>
/// Owns the scene's player, made on entry and stepped every frame, and hides the bars while the scene runs; the
/// screen that comes next shows them again.
/// </summary>
public partial class QuestScenarioStateMachine
{
    public override void OnStateMachineEnter(QuestScenarioStateMachineParameter parameter)
    {
        this.parameter = parameter;
        parameter.questScenarioPlayer = ScenarioPlayer.CreateInstance(
            UIViewPriority.Background,
            FatalErrorStateTransitionExtends.GetExceptionErrorHandler(parameter.fatalErrorStateTransition, parameter),
            false
        );
        HeaderMenuUIView.Hide();
        FooterMenuUIView.Hide();
    }

    public override void Update(float deltaTime) => parameter?.questScenarioPlayer?.Update(deltaTime);

    public override void OnStateMachineExit()
    {
        parameter?.questScenarioPlayer?.Destroy();
        if (parameter is not null)
            parameter.questScenarioPlayer = null;
        parameter = null;
    }
}
