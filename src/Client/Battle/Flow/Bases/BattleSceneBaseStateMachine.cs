namespace Nemor;

/// <summary>Base of the battle scene's machine: it keeps its parameter while entered.</summary>
public abstract class BattleSceneBaseStateMachine<P> : ContextStateMachine<P>
    where P : class, CHFSM.Parameter, BattleSceneBaseStateMachineParameter { }
