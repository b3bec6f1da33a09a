namespace Nemor;

/// <summary>
/// A machine that only keeps its context while it runs, with hooks for the instances that do more on entry or exit.
/// </summary>
public abstract class ContextStateMachine<P> : CHFSM.StateMachine<P>
    where P : class, CHFSM.Parameter
{
    public P parameter;

    public override void OnStateMachineExit()
    {
        OnStateMachineExitOverride();
        parameter = null;
    }

    public override void OnStateMachineEnter(P parameter)
    {
        this.parameter = parameter;
        OnStateMachineEnterOverride(parameter);
    }

    public virtual void OnStateMachineEnterOverride(P parameter) { }

    public virtual void OnStateMachineExitOverride() { }
}
