using Engine;
using BattleResignConfirm = Nemor.ViewModel.BattleResignConfirm;

namespace Nemor;

/// <summary>
/// The pause menu over the pause view: resume, give up or restart after a confirmation, the two settings tabs and
/// the quest detail. Its buttons call the actions it puts into the pause view's model while it is current.
/// </summary>
public abstract class BattleOnlinePauseTopBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, BattleOnlinePauseTopBaseStateParameter
{
    public P parameter;

    // The developer tools' battle tree shares this base, and its viewer battles run without the HUD's views:
    // a view that is not there is passed over, and the battle still pauses and resumes.
    private BattlePauseUIView PauseView => parameter?.UI?.BattlePauseUIView?.view is { } view && view ? view : null;

    private BattleResignConfirmUIView ConfirmView =>
        parameter?.UI?.BattleResignConfirmUIView?.view is { } view && view ? view : null;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        if (PauseView is { } view)
        {
            var model = view.viewModel;
            model.actClosePauseButton = ClosePauseButton;
            model.actResign = OnConfirmResign;
            model.actRestart = OnConfirmRestart;
            model.actOpenSystemSettingButton = OnToSoundConfig;
            model.actOpenBattleSettingButton = OnToBattleConfig;
            model.actQuestDetail = OnToDetail;
        }
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        OnStateExitOverride();
        if (PauseView is { } view)
        {
            var model = view.viewModel;
            model.actClosePauseButton = null;
            model.actResign = null;
            model.actRestart = null;
            model.actOpenSystemSettingButton = null;
            model.actOpenBattleSettingButton = null;
            model.actQuestDetail = null;
        }
        if (ConfirmView is { } confirm)
        {
            confirm.viewModel.actResign = null;
            confirm.viewModel.actResume = null;
        }
        parameter = null;
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public abstract void OnToResignBattle();

    public abstract void OnToRestart();

    public abstract void OnToPlaying();

    public abstract void OnToSoundConfig();

    public abstract void OnToBattleConfig();

    public abstract void OnToDetail();

    /// <summary>Resume: the pause view slides out; in single mode touch and the main camera come back and play goes on.</summary>
    public void ClosePauseButton()
    {
        if (PauseView is not { } view)
        {
            Resume();
            return;
        }
        view.ContaintsOut(Resume);
    }

    private void Resume()
    {
        var state = Kernel.I.GetControllerState<BasicControllerState>();
        if (state == null || !state.is_singlemode)
            return;
        if (state.touchMachine != null)
            state.touchMachine.Disabled = false;
        if (state.VirtualCameraManager.GetCamera(VirtualCameraManager.CameraType.MAIN) is VirtualBossCamera camera)
            camera.IsStop = false;
        OnToPlaying();
    }

    /// <summary>Give up: asks first; confirmed, the battle ends as resigned.</summary>
    public void OnConfirmResign()
    {
        if (ConfirmView is not { } confirm)
        {
            OnResign();
            return;
        }
        var model = confirm.viewModel;
        model.containtsType = BattleResignConfirm.ContaintsType.Retire;
        model.actResign = OnResign;
        model.actResume = OnResignCancel;
        OpenConfirm(confirm);
    }

    /// <summary>Restart: asks first; confirmed, the same quest starts again.</summary>
    public void OnConfirmRestart()
    {
        if (ConfirmView is not { } confirm)
        {
            OnRestart();
            return;
        }
        var model = confirm.viewModel;
        model.containtsType = BattleResignConfirm.ContaintsType.Retry;
        model.actResign = () => confirm.ContaintsOut(OnRestart);
        model.actResume = OnResignCancel;
        OpenConfirm(confirm);
    }

    private void OpenConfirm(BattleResignConfirmUIView confirm)
    {
        confirm.Initialize();
        confirm.ContaintsIn();
        confirm.RegisterBackkeyHandler();
        PauseView?.SetContaintsTouchEnable(false);
    }

    /// <summary>The give-up confirmed.</summary>
    public void OnResign()
    {
        if (ConfirmView is not { } confirm)
        {
            OnToResignBattle();
            return;
        }
        confirm.ContaintsOut(OnToResignBattle);
    }

    /// <summary>The confirmation declined: the menu takes touches and the back key again.</summary>
    public void OnResignCancel()
    {
        if (ConfirmView is not { } confirm)
            return;
        confirm.ContaintsOut(() =>
        {
            confirm.UnregisterBackkeyHandler();
            PauseView?.SetContaintsTouchEnable(true);
        });
    }

    /// <summary>The restart confirmed: the player's "retry" voice, the kernel's timers dropped, then the retry.</summary>
    public void OnRestart()
    {
        Kernel.I.GetControllerState<BasicControllerState>()?.Player?.PlayRandomVoice("retry", 0f, true);
        Kernel.I.ClearAllTimer();
        OnToRestart();
    }
}
