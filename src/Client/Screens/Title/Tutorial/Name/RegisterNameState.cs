namespace Nemor;

/// <summary>The name entry of the tutorial in the out-game machine; its machine holds the view's loaders.</summary>
public partial class RegisterNameState
{
    public override void OnStateEnter(RegisterNameStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public partial class ToStateMachineTransition
    {
        public override RegisterNameStateMachineParameter OnTransite(RegisterNameState from) =>
            new(from.parameter, from.HomeStateTransition, from.StoryScenarioStateTransition);
    }
}
