namespace Nemor;

/// <summary>The take-over's machine: input, two confirmations and the messages that end it.</summary>
public partial class TitleSupportMenuTakeOverAccountStateMachine
{
    public override void OnStateMachineEnter(TitleSupportMenuTakeOverAccountStateMachineParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;
}
