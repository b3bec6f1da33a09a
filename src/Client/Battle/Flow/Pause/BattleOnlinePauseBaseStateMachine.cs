namespace Nemor;

/// <summary>Base of the pause menu's machine: it keeps its parameter while entered.</summary>
public abstract class BattleOnlinePauseBaseStateMachine<P> : CHFSM.StateMachine<P>
    where P : class, CHFSM.Parameter, BattleOnlinePauseBaseStateMachineParameter
{
    public P parameter;

    public override void OnStateMachineEnter(P parameter) => this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;
}
