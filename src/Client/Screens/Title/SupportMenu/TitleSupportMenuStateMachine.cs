namespace Nemor;

/// <summary>The support menu's machine: the top state and one sibling state per entry.</summary>
public partial class TitleSupportMenuStateMachine
{
    public override void OnStateMachineEnter(TitleSupportMenuStateMachineParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;
}
