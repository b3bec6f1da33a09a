namespace Nemor;

/// <summary>The home's machine: the warm-up, then the body with the home's views.</summary>
public partial class HomeStateMachine
{
    public override void OnStateMachineEnter(HomeStateMachineParameter parameter) => this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;
}
