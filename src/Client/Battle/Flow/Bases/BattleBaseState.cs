using Engine;

namespace Nemor;

/// <summary>
/// Base of the state that holds a whole battle: when it is left, the
/// ambient sound and the looping effects stop. (The engine has no automatic physics step to switch off.)
/// </summary>
public abstract class BattleBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, BattleBaseStateParameter
{
    public P parameter;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        SoundPlayer.I?.StopAmbientAndLoopSE();
        OnStateExitOverride();
        parameter = null;
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }
}
