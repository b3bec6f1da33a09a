namespace Nemor;

/// <summary>Base of the state that holds the battle scene's machine: it only keeps its parameter while entered.</summary>
public abstract class BattleSceneBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, BattleSceneBaseStateParameter
{
    public P parameter;

    public override void OnStateEnter(P parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;
}
