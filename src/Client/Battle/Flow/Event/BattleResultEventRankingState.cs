using Engine;

namespace Nemor;

/// <summary>The ranking page; without a ranking record in the answer it is passed over.</summary>
public partial class BattleResultEventRankingState
{
    private BattleResultRankingUIView View =>
        parameter?.UI?.BattleResultRankingUIView?.view is { } view && view ? view : null;

    public override void OnStateEnter(BattleResultEventRankingStateParameter parameter)
    {
        this.parameter = parameter;
        var ranking = parameter.questResult.event_ranking;
        // Without a ranking page to touch, the result goes on as when there is no ranking record, rather than
        // waiting for a touch that cannot come.
        if (ranking == null || ranking.player_id == 0 || View is not { } view)
        {
            GoOn();
            return;
        }
        view.sceneObject.SetActive(true);
        view.viewModel.actTouchScreen = OnTouch;
        Fill(view.viewModel, parameter);
        view.Initialize();
        view.ContaintsIn();
    }

    public override void OnStateExit()
    {
        if (View is { } view)
        {
            view.viewModel.actTouchScreen = null;
            view.sceneObject.SetActive(false);
        }
        parameter = null;
    }

    /// <summary>The player touched the end of the ranking page.</summary>
    public void OnTouch()
    {
        var kept = parameter;
        // The page may have gone with the battle's interface while the touch was on its way; the result goes on.
        if (View is not { } view)
        {
            GoOn();
            return;
        }
        // A second touch while the page slides out must not hand on twice.
        view.viewModel.actTouchScreen = null;
        view.ContaintsOut(() => GoOn(kept));
    }

    private void GoOn() => GoOn(parameter);

    private void GoOn(BattleResultEventRankingStateParameter parameter)
    {
        if (parameter.eventUnit.masterEvent.Type == EventType.RANKING)
            BattleResultEventPointUpStateTransition.Transite(new BattleResultEventPointUpStateParameter(parameter));
        else
            BattleResultEventRoutes.ToScore(parameter);
    }

    /// <summary>Whether the player has no ranking record of this event from earlier battles.</summary>
    public static bool IsFirstPlay(EventRankingStruct before) => before == null || before.player_id == 0;

    private static void Fill(ViewModel.BattleResultRanking model, BattleResultEventRankingStateParameter parameter)
    {
        var selected = parameter.SelectedQuest();
        if (selected == null)
            return;
        if (selected.questContainer is not QuestGameData.EventQuest)
        {
            Log.Error("quest info is null");
            return;
        }
        GameData.instance.eventDatas.TryGetValue(parameter.eventId, out var stored);
        var state = Kernel.I.GetControllerState<BasicControllerState>();
        BattleResultRankingViewModelExtension.Update(
            model,
            // An event the player has no stored record of yet has no earlier ranking to compare with.
            stored?.event_ranking,
            parameter.questResult.event_ranking,
            parameter.questResult.event_prev_rank_player,
            parameter.eventId,
            parameter.questId,
            (uint)parameter.level,
            state.CountinueCount,
            state.battleStatistics
        );
    }
}
