namespace Nemor;

/// <summary>Ranking events show their ranking first; point events go straight to the points.</summary>
public partial class BattleResultEventMainState
{
    public override void OnStateEnter(BattleResultEventMainStateParameter parameter)
    {
        this.parameter = parameter;
        if (BattleResultEventRoutes.IsRanking(parameter))
            BattleResultEventRankingStateTransition.Transite(new BattleResultEventRankingStateParameter(parameter));
        else
            BattleResultEventPointUpStateTransition.Transite(new BattleResultEventPointUpStateParameter(parameter));
    }

    public override void OnStateExit() => parameter = null;
}
