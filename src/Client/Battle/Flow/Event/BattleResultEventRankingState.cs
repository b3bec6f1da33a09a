namespace Nemor;

/// <summary>The ranking page; without a ranking record in the answer it is passed over.</summary>
public partial class BattleResultEventRankingState
{
    public override void OnStateEnter(BattleResultEventRankingStateParameter parameter)
    {
        this.parameter = parameter;
        var ranking = parameter.questResult.event_ranking;
        if (ranking == null || ranking.player_id == 0)
            GoOn();
    }

    public override void OnStateExit() => parameter = null;

    /// <summary>The player touched the ranking page.</summary>
    public void OnTouch() => GoOn();

    private void GoOn()
    {
        if (parameter.eventUnit.masterEvent.Type == EventType.RANKING)
            BattleResultEventPointUpStateTransition.Transite(new BattleResultEventPointUpStateParameter(parameter));
        else
            BattleResultEventRoutes.ToScore(parameter);
    }
}
