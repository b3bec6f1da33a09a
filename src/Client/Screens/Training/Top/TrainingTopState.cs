namespace Nemor;

/// <summary>
/// The training top's container: it owns the top view, made at the background priority on entry and destroyed on
/// exit, and the five edges into the flows, which the top machine's states take through its parameter.
/// </summary>
public partial class TrainingTopState
{
    public UIView.Handler<EnhanceTopUIView> enhanceTopUIView;

    public override void OnStateEnter(TrainingTopStateParameter parameter)
    {
        this.parameter = parameter;
        enhanceTopUIView = OutGamePooledView.Add<EnhanceTopUIView>(UIViewPriority.Background);
        if (enhanceTopUIView?.view is not { } view)
            return;
        // The view is pooled: each visit starts with a model of its own.
        view.viewModel = new ViewModel.EnhanceTop();
        UIView.SetBackground(enhanceTopUIView, SeeThroughLoadingUIView.Background);
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref enhanceTopUIView);
        parameter = null;
    }

    public partial class ToStateMachineTransition
    {
        public override TrainingTopStateMachineParameter OnTransite(TrainingTopState from) =>
            new(
                from.parameter,
                from.TrainingEnhanceVEKStateTransition,
                from.TrainingEnhanceGearStateTransition,
                from.TrainingEnhanceCharacterStateTransition,
                from.TrainingEvolutionVEKStateTransition,
                from.TrainingLimitBreakCharacterStateTransition,
                from.enhanceTopUIView
            );
    }
}

/// <summary>The top machine keeps its parameter while it runs and opens the main state for a first build.</summary>
public partial class TrainingTopStateMachine
{
    public override void OnStateMachineEnter(TrainingTopStateMachineParameter parameter) => this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;

    public partial class ToStateTransition
    {
        public override TrainingTopMainStateParameter OnTransite(TrainingTopStateMachine from) =>
            new(from.parameter, TrainingTopMainStateParameter.SetupType.Initialize);
    }
}
