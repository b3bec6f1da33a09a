namespace Nemor;

/// <summary>The machine under a screen's menu state; its first state is the host's menu top state.</summary>
public abstract class FooterMenuStateMachine<P> : CHFSM.StateMachine<P>
    where P : class, CHFSM.Parameter, FooterMenuStateParameter
{
    public P parameter;

    public override void OnStateMachineEnter(P parameter)
    {
        this.parameter = parameter;
        OnStateMachineEnterOverride(parameter);
    }

    public override void OnStateMachineExit()
    {
        OnStateMachineExitOverride();
        parameter = null;
    }

    public virtual void OnStateMachineEnterOverride(P parameter) { }

    public virtual void OnStateMachineExitOverride() { }
}
