using Engine;

namespace Nemor;

/// <summary>The continue offer's holder: the cockpit is slid out and the time limit stands while it is entered and runs again when it is left.</summary>
public partial class BattleOnlineContinueState
{
    public override void OnStateEnter(BattleOnlineContinueStateParameter parameter)
    {
        this.parameter = parameter;
        if (parameter.UI?.BattleUIView?.view is { } cockpit && cockpit)
            cockpit.ContaintsOut(null);
        Kernel.I.Time.StopTimeLimit();
    }

    public override void OnStateExit()
    {
        Kernel.I.Time.BeginTimeLimit();
        parameter = null;
    }

    public partial class ToStateMachineTransition
    {
        public override BattleOnlineContinueStateMachineParameter OnTransite(BattleOnlineContinueState from) =>
            new(from.parameter, from.BattleOnlinePlayingStateTransition, false);
    }
}
