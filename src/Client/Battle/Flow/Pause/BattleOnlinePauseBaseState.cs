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

    // The developer tools' battle tree shares this base, and its viewer battles run without the HUD's views:
    // a view that is not there is passed over, and the battle still pauses and resumes.

    public override void OnStateExit()
    {
        OnStateExitOverride();
        Kernel.I.GetControllerState<BasicControllerState>()?.SetPause(false);
        if (parameter?.UI?.BattleUIView?.view is { } cockpit && cockpit)
            cockpit.ContaintsIn();
        parameter = null;
    }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        Kernel.I.GetControllerState<BasicControllerState>().SetPause(true);
        if (parameter.UI?.BattleUIView?.view is { } cockpit && cockpit)
            cockpit.ContaintsOut(null);
        OnStateEnterOverride(parameter);
    }

    /// <summary>
    /// The pause menu of every battle that has one, the developer tools' included: the pause view is filled with
    /// the quest, slid in and takes the back key. A pause without the menu replaces both hooks.
    /// </summary>
    public virtual void OnStateEnterOverride(P parameter)
    {
        if (parameter.UI?.BattlePauseUIView?.view is not { } view || !view)
            return;
        view.RegisterBackkeyAction();
        var selected = parameter.SelectedQuest();
        if (selected != null)
            view.viewModel.Update(selected);
        view.Initialize();
        view.ContaintsIn();
    }

    public virtual void OnStateExitOverride()
    {
        if (parameter?.UI?.BattlePauseUIView?.view is { } view && view)
            view.UnregisterBackkeyAction();
    }
}
