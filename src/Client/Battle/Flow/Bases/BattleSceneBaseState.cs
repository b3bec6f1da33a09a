namespace Nemor;

/// <summary>
/// Base of the state that holds the battle scene's machine. It adds nothing to a plain state: the concrete state keeps
/// its own parameter.
/// </summary>
public abstract class BattleSceneBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, BattleSceneBaseStateParameter { }
