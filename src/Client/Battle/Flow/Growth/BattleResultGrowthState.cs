namespace Nemor;

/// <summary>The growth page of the result, with the follow offer and the ways out of the battle.</summary>
public partial class BattleResultGrowthState
{
    public override void OnStateEnter(BattleResultGrowthStateParameter parameter)
    {
        this.parameter = parameter;
        if (BattleResultGrowthStateMachine.View(parameter) is { } view)
            view.ToNext();
        GameData.instance.ShowMissionToast();
    }

    public override void OnStateExit() => parameter = null;

    public partial class ToStateMachineTransition
    {
        public override BattleResultGrowthStateMachineParameter OnTransite(BattleResultGrowthState from) =>
            new(from.parameter, from.BattleResultRetryStateTransition, from.BattleSceneFatalErrorStateTransition);
    }
}
