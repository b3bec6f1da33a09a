using Engine;

namespace Nemor;

/// <summary>
/// The paused battle: the battle loop and the game clock stand still and the cockpit is slid out until the state is
/// left, through every state of the machine below it.
/// </summary>
public abstract class BattleOnlinePauseBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, BattleOnlinePauseBaseStateParameter
{
    public P parameter;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        Kernel.I.GetControllerState<BasicControllerState>().SetPause(true);
        if (parameter.UI?.BattleUIView?.view is { } cockpit && cockpit)
            cockpit.ContaintsOut(null);
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        OnStateExitOverride();
        Kernel.I.GetControllerState<BasicControllerState>()?.SetPause(false);
        if (parameter?.UI?.BattleUIView?.view is { } cockpit && cockpit)
            cockpit.ContaintsIn();
        parameter = null;
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }
}
