namespace Nemor;

/// <summary>
/// The order consent's machine. It has no behaviour of its own: each host's machine keeps its parameter while it runs,
/// for its initial edge.
/// </summary>
public abstract class HCShopPresentOrderConsentStateMachine<P> : CHFSM.StateMachine<P>
    where P : class, CHFSM.Parameter, HCShopPresentOrderConsentStateMachineParameter { }
