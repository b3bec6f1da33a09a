namespace Nemor;

public partial class BattleOnlineState
{
    // The edges out of the running battle travel down in the machine's parameter.
    public partial class ToStateMachineTransition
    {
        public override BattleOnlineStateMachineParameter OnTransite(BattleOnlineState from) =>
            new(
                from.parameter,
                from.BattleResultScoreStateTransition,
                from.BattleResultEventStateTransition,
                from.BattleSceneFatalErrorStateTransition,
                from.BattleRetryStateTransition
            );
    }
}
