namespace Nemor;

/// <summary>
/// The product list's machine. It has no behaviour of its own: each host's machine keeps its parameter while it runs,
/// for its initial edge.
/// </summary>
public abstract class HCShopPresentProductListStateMachine<P> : CHFSM.StateMachine<P>
    where P : class, CHFSM.Parameter, HCShopPresentProductListStateMachineParameter { }
