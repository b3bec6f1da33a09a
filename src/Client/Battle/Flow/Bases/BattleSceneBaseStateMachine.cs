namespace Nemor;

/// <summary>Base of the battle scene's machine: it keeps its parameter while entered, with hooks for the machine's own entry and exit work.</summary>
public abstract class BattleSceneBaseStateMachine<P> : CHFSM.StateMachine<P>
    where P : class, CHFSM.Parameter, BattleSceneBaseStateMachineParameter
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
