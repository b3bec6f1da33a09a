namespace Nemor;

/// <summary>
/// Base of the battle scene's machine: it keeps its parameter while entered, with hooks for the machine's own entry and exit work.
/// Those members are the ones every context-keeping machine of the game has, so they come from the shared
/// context machine rather than being written out again here; the type itself stays the named base.
/// </summary>
public abstract class BattleSceneBaseStateMachine<P> : ContextStateMachine<P>
    where P : class, CHFSM.Parameter, BattleSceneBaseStateMachineParameter { }
