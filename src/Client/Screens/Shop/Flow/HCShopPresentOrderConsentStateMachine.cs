namespace Nemor;

/// <summary>The order consent's machine; the host's subclass keeps the parameter for its initial edge.</summary>
public abstract class HCShopPresentOrderConsentStateMachine<P> : CHFSM.StateMachine<P>
    where P : class, CHFSM.Parameter, HCShopPresentOrderConsentStateMachineParameter { }
