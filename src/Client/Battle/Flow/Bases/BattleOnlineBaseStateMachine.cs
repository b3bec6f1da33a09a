namespace Nemor;

/// <summary>Base of the running battle's machine: it keeps its parameter while entered.</summary>
public abstract class BattleOnlineBaseStateMachine<P> : ContextStateMachine<P>
    where P : class, CHFSM.Parameter, BattleOnlineBaseStateMachineParameter { }
