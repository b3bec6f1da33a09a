namespace Nemor;

/// <summary>The consent step's machine: its top state binds the agreement modal's answers.</summary>
public partial class TitleTermOfServiceConcentStateMachine
{
    public override void OnStateMachineEnter(TitleTermOfServiceConcentStateMachineParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;
}
