namespace Nemor;

/// <summary>The continue offer's own machine: it keeps the parameter it was entered with, which its warm-up copies.</summary>
public partial class BattleOnlineContinueStateMachine
{
    public override void OnStateMachineEnter(BattleOnlineContinueStateMachineParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;
}
