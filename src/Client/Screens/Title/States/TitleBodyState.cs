namespace Nemor;

/// <summary>The title's waiting part: its machine holds the wait, the notice and the quit confirmation.</summary>
public partial class TitleBodyState
{
    public override void OnStateEnter(TitleBodyStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public partial class ToStateMachineTransition
    {
        public override TitleBodyStateMachineParameter OnTransite(TitleBodyState from) => new(from.parameter);
    }
}

public partial class TitleBodyStateMachine
{
    public partial class ToStateTransition
    {
        public override TitleWaitActionStateParameter OnTransite(TitleBodyStateMachine from) =>
            new(from.parameter, true);
    }
}
