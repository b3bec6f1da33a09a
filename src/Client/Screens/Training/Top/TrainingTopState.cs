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
        OutGamePooledView.Background<EnhanceTopUIView, ViewModel.EnhanceTop>(ref enhanceTopUIView);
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

/// <summary>The top machine opens the main state for a first build.</summary>
public partial class TrainingTopStateMachine
{
    public partial class ToStateTransition
    {
        public override TrainingTopMainStateParameter OnTransite(TrainingTopStateMachine from) =>
            new(from.parameter, TrainingTopMainStateParameter.SetupType.Initialize);
    }
}
