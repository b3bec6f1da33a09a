namespace Nemor;

/// <summary>The product list's machine; the host's subclass keeps the parameter for its initial edge.</summary>
public abstract class HCShopPresentProductListStateMachine<P> : CHFSM.StateMachine<P>
    where P : class, CHFSM.Parameter, HCShopPresentProductListStateMachineParameter { }
