namespace Nemor;

/// <summary>The product list's machine. It keeps its parameter while it runs, for its initial edge.</summary>
public abstract class HCShopPresentProductListStateMachine<P> : CHFSM.StateMachine<P>
    where P : class, CHFSM.Parameter, HCShopPresentProductListStateMachineParameter
{
    public P parameter;

    public override void OnStateMachineEnter(P parameter) => this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;
}
