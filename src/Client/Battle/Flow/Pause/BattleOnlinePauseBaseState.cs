using Engine;

namespace Nemor;

/// <summary>The paused battle: the battle loop and the game clock stand still until the state is left.</summary>
public abstract class BattleOnlinePauseBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter
{
    public P parameter;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        Kernel.I.GetControllerState<BasicControllerState>().SetPause(true);
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        OnStateExitOverride();
        Kernel.I.GetControllerState<BasicControllerState>()?.SetPause(false);
        parameter = null;
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }
}
