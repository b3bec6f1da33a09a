namespace Nemor;

/// <summary>A state that only keeps its context while it is current, as the context machine does for a machine.</summary>
public abstract class ContextState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter
{
    public P parameter;

    public override void OnStateEnter(P parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;
}
