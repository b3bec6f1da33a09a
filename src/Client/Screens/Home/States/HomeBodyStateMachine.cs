namespace Nemor;

/// <summary>The body's machine: the stage warm-up, the entry checks and the home top.</summary>
public partial class HomeBodyStateMachine
{
    public override void OnStateMachineEnter(HomeBodyStateMachineParameter parameter) => this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;
}
