namespace Nemor;

/// <summary>The body of the game after the splash: its machine holds the title and the game.</summary>
public partial class BodyState
{
    public override void OnStateEnter(BodyStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public partial class ToStateMachineTransition
    {
        public override BodyStateMachineParameter OnTransite(BodyState from) => new(from.parameter);
    }
}
