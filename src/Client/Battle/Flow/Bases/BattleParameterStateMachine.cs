namespace Nemor;

/// <summary>A battle machine that keeps its parameter while entered and gives its subclasses the enter and exit hooks.</summary>
public abstract class BattleParameterStateMachine<P> : CHFSM.StateMachine<P>
    where P : class, CHFSM.Parameter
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
