namespace Nemor;

/// <summary>The training screen in the out-game machine; every entry opens the same warm-up and the same first view.</summary>
public partial class TrainingState
{
    public override void OnStateEnter(TrainingStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public partial class ToStateMachineTransition
    {
        // The story edge stays out of the launcher bundle: nothing on this screen leads into a story.
        public override TrainingStateMachineParameter OnTransite(TrainingState from) =>
            new(from.parameter) { launcherTransition = new LauncherTransition(from) };
    }
}

/// <summary>The training machine keeps the parameter it was entered with while it runs.</summary>
public partial class TrainingStateMachine
{
    public override void OnStateMachineEnter(TrainingStateMachineParameter parameter) => this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;
}
