namespace Nemor;

/// <summary>
/// The screen state of an out-game screen: it keeps its parameter while the screen is shown, and the screen's hooks
/// make and drop what the state holds.
/// </summary>
public abstract class OutGameScreenState<P> : ContextState<P>
    where P : class, CHFSM.Parameter
{
    public override void OnStateEnter(P parameter)
    {
        base.OnStateEnter(parameter);
        OnScreenEnter();
    }

    public override void OnStateExit()
    {
        OnScreenExit();
        base.OnStateExit();
    }

    /// <summary>What the screen makes as it is entered, its parameter already kept.</summary>
    protected virtual void OnScreenEnter() { }

    /// <summary>What the screen drops as it is left, before its parameter is.</summary>
    protected virtual void OnScreenExit() { }
}

/// <summary>
/// The machine of an out-game screen: it runs the screen's tutorial guide above every state while the screen has made
/// one, and drops it when the screen is left. What the machine holds beyond that (its views, its music), the screen
/// makes and drops in the hooks.
/// </summary>
public abstract class OutGameScreenStateMachine<P> : ContextStateMachine<P>
    where P : class, CHFSM.Parameter
{
    public ScenarioPlayer scenarioPlayer;

    public override void OnStateMachineEnterOverride(P parameter) => OnScreenMachineEnter();

    public override void Update(float deltaTime)
    {
        scenarioPlayer?.Update(deltaTime);
        base.Update(deltaTime);
    }

    public override void OnStateMachineExitOverride()
    {
        OnScreenMachineExit();
        scenarioPlayer?.Destroy();
        scenarioPlayer = null;
    }

    /// <summary>What the machine makes from the warm-up on, its parameter already kept.</summary>
    protected virtual void OnScreenMachineEnter() { }

    /// <summary>What the machine drops as the screen is left, before the guide and the parameter are.</summary>
    protected virtual void OnScreenMachineExit() { }
}
