namespace Nemor;

/// <summary>
/// The first state: a plain background until a scene's controller releases the machine, the game scene's to the
/// start-up warm-up, a battle scene's (a developer starting straight into a battle) to the developer battle.
/// </summary>
public partial class IdleState
{
    public UIView.Handler<PlainUIView> plainUIView;

    public override void OnStateEnter(IdleStateParameter parameter)
    {
        this.parameter = parameter;
        plainUIView = PlainUIView.AddView(UIViewPriority.Background);
        UIView.SetBackground(plainUIView, SeeThroughLoadingUIView.Background);
        // The player's start goes to the warm-up. Only a developer start (the program's developer option) opens the
        // developer menu, which is otherwise unreachable and whose start button leads on to the same warm-up.
        nextTransition = DeveloperMode.enabled ? OnToDebugMenu : OnToWarmup;
        debugTransition = OnToDebugBattle;
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref plainUIView);
        // A controller entered after this state was left must not move the machine.
        nextTransition = null;
        debugTransition = null;
        parameter = null;
    }

    public void OnToWarmup() => WarmupStateTransition.Transite(new WarmupStateParameter(parameter));

    /// <summary>The developer menu, where a developer start goes instead of the warm-up.</summary>
    public void OnToDebugMenu() => NemorDebugStateTransition.Transite(new NemorDebugStateParameter(parameter));

    /// <summary>The developer battle, with six loaders of its own rather than the root's.</summary>
    public void OnToDebugBattle() =>
        DebugBattleStateTransition.Transite(new DebugBattleStateParameter(RootStateMachineParameter.WithNewLoaders()));
}
