namespace Nemor;

/// <summary>The title, the game and the fatal-error state; it starts at the title.</summary>
public partial class BodyStateMachine
{
    public override void OnStateMachineEnter(BodyStateMachineParameter parameter) => this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;

    public partial class ToStateTransition
    {
        public override TitleStateParameter OnTransite(BodyStateMachine from) => new(from.parameter);
    }
}
