namespace Nemor;

/// <summary>The party screen in the out-game machine: it keeps what it was entered with and hands its edges down.</summary>
public partial class PartyState
{
    // The bars and the two screen views come from the warm-up and the tutorial's player from the machine, once they
    // exist.
    public partial class ToStateMachineTransition
    {
        public override PartyStateMachineParameter OnTransite(PartyState from) =>
            new(
                from.parameter,
                new LauncherTransition(from),
                null,
                null,
                null,
                null,
                null,
                from.FatalErrorStateTransition,
                from.parameter
            );
    }
}

/// <summary>
/// The party screen's machine: it owns the two screen views and, during the party tutorial, the scenario player,
/// and drops them all when the screen is left.
/// </summary>
public partial class PartyStateMachine
{
    public UIView.Handler<PartyTopUIView> partyTopUIView;
    public UIView.Handler<PartyEditUIView> partyEditUIView;

    protected override void OnScreenMachineEnter()
    {
        if (TutorialManager.instance.IsPartyTutorial())
            scenarioPlayer = ScenarioPlayer.CreateInstance(
                UIViewPriority.Tutorial,
                FatalErrorStateTransitionExtends.GetExceptionErrorHandler(
                    parameter.fatalErrorStateTransition,
                    parameter.titleStateTransitionRetainParameter
                ),
                true
            );
    }

    protected override void OnScreenMachineExit()
    {
        UIUtils.DestroyUIView(ref partyTopUIView);
        UIUtils.DestroyUIView(ref partyEditUIView);
    }

    public void SetUIInstance(
        UIView.Handler<PartyTopUIView> partyTopUIView,
        UIView.Handler<PartyEditUIView> partyEditUIView
    )
    {
        this.partyTopUIView = partyTopUIView;
        this.partyEditUIView = partyEditUIView;
    }

    public partial class ToStateTransition
    {
        public override PartyWarmupStateParameter OnTransite(PartyStateMachine from) =>
            new(
                new PartyStateMachineParameter(from.parameter)
                {
                    headerUIView = null,
                    footerUIView = null,
                    partyTopUIView = null,
                    partyEditUIView = null,
                    scenarioPlayer = from.scenarioPlayer,
                },
                from.SetUIInstance
            );
    }
}
