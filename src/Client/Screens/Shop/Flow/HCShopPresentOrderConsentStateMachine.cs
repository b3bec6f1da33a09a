namespace Nemor;

/// <summary>The order consent's machine. It keeps its parameter while it runs, for its initial edge.</summary>
public abstract class HCShopPresentOrderConsentStateMachine<P> : CHFSM.StateMachine<P>
    where P : class, CHFSM.Parameter, HCShopPresentOrderConsentStateMachineParameter
{
    public P parameter;

    public override void OnStateMachineEnter(P parameter) => this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;
}
