namespace Nemor;

/// <summary>The party screen in the out-game machine: it keeps what it was entered with and hands its edges down.</summary>
public partial class PartyState
{
    public override void OnStateEnter(PartyStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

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
    public ScenarioPlayer scenarioPlayer;

    public override void OnStateMachineEnter(PartyStateMachineParameter parameter)
    {
        this.parameter = parameter;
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

    public override void Update(float deltaTime)
    {
        scenarioPlayer?.Update(deltaTime);
        base.Update(deltaTime);
    }

    public override void OnStateMachineExit()
    {
        UIUtils.DestroyUIView(ref partyTopUIView);
        UIUtils.DestroyUIView(ref partyEditUIView);
        scenarioPlayer?.Destroy();
        scenarioPlayer = null;
        parameter = null;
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
                new PartyStateMachineParameter(
                    from.parameter,
                    from.parameter.launcherTransition,
                    null,
                    null,
                    null,
                    null,
                    from.scenarioPlayer,
                    from.parameter.fatalErrorStateTransition,
                    from.parameter.titleStateTransitionRetainParameter
                ),
                from.SetUIInstance
            );
    }
}
