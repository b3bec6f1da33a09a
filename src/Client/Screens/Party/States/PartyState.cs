namespace Nemor;

/// <summary>The party screen in the out-game machine: it keeps what it was entered with and hands its edges down.</summary>
public partial class PartyState
{
    partial void OnMachineParameter(PartyStateMachineParameter next)
    {
        next.fatalErrorStateTransition = FatalErrorStateTransition;
        next.titleStateTransitionRetainParameter = parameter;
    }
}

/// <summary>
/// The whole screen's context. Besides the copy and the bare constructor that the machine's own edges use, a screen
/// that holds every part of the context at hand builds it in one step with all eight parts.
/// </summary>
public partial class PartyStateMachineParameter
{
    public PartyStateMachineParameter(
        PartyStateParameter parent,
        LauncherTransition launcherTransition,
        UIView.Handler<HeaderMenuUIView> headerUIView,
        UIView.Handler<FooterMenuUIView> footerUIView,
        UIView.Handler<PartyTopUIView> partyTopUIView,
        UIView.Handler<PartyEditUIView> partyEditUIView,
        ScenarioPlayer scenarioPlayer,
        FatalErrorStateTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        : base(parent)
    {
        this.launcherTransition = launcherTransition;
        this.headerUIView = headerUIView;
        this.footerUIView = footerUIView;
        this.partyTopUIView = partyTopUIView;
        this.partyEditUIView = partyEditUIView;
        this.scenarioPlayer = scenarioPlayer;
        this.fatalErrorStateTransition = fatalErrorStateTransition;
        this.titleStateTransitionRetainParameter = titleStateTransitionRetainParameter;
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
