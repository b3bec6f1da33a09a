namespace Nemor;

/// <summary>Base of the pause menu's machine: it keeps its parameter while entered.</summary>
public abstract class BattleOnlinePauseBaseStateMachine<P> : ContextStateMachine<P>
    where P : class, CHFSM.Parameter, BattleOnlinePauseBaseStateMachineParameter { }
