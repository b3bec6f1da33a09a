namespace Nemor;

/// <summary>
/// The purchase flow's outer machine: age check, product list and notice. It keeps its parameter while it runs;
/// a host that needs more on entering (the stand-alone shop) fills the enter override.
/// </summary>
public abstract class HCShopStateMachine<P> : CHFSM.StateMachine<P>
    where P : class, CHFSM.Parameter, HCShopStateMachineParameter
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
