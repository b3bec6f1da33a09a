namespace Nemor;

/// <summary>The event result's own machine: it keeps the parameter it was entered with, which its main state copies.</summary>
public partial class BattleResultEventStateMachine
{
    public override void OnStateMachineEnter(BattleResultEventStateMachineParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;
}
