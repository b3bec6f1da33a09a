namespace Nemor;

/// <summary>The event screens of a point or ranking event's result, before the score.</summary>
public partial class BattleResultEventState
{
    public override void OnStateEnter(BattleResultEventStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public partial class ToStateMachineTransition
    {
        public override BattleResultEventStateMachineParameter OnTransite(BattleResultEventState from) =>
            new(from.parameter, from.BattleResultScoreStateTransition);
    }
}
