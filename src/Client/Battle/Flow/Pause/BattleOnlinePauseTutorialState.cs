/*
 * Replaces both hooks of the pause base, so the pause view is neither filled nor given the back
 * key, and shows a generic OK dialog instead. The base has already paused the controller when the
 * enter hook runs, and it resumes the controller only after the exit hook returns.
 */
using Engine;

namespace Nemor;

/// <summary>The battle tutorials' pause: a notice that tapping OK resumes play.</summary>
public partial class BattleOnlinePauseTutorialState
{
    public const string Header = "一時停止中";
    public const string Message = "OKをタップして再開可能です";

    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnterOverride(BattleOnlinePauseTutorialStateParameter parameter)
    {
        modalGenericUIView = ModalGenericUIView.AddView();
        var modal = modalGenericUIView.view;
        modal.viewModel = new ViewModel.ModalGeneric
        {
            modalType = ViewModel.ModalGeneric.ModalType.OK,
            textHeader = Header,
            textMain = Message,
        };
        var kept = parameter;
        modal.viewModel.actOk = () =>
            modal.ContaintsOut(() =>
                BattleOnlinePlayingStateTransition.Transite(new BattleOnlinePlayingStateParameter(kept))
            );
        modal.Initialize();
        modal.ContaintsIn();
    }

    /// <summary>
    /// Runs while the base still holds its parameter. Touch and the main camera are released here
    /// because this pause never passes through the menu's own resume action.
    /// </summary>
    public override void OnStateExitOverride()
    {
        BattleWarningDialog.Close(ref modalGenericUIView);
        var state = Kernel.I.GetControllerState<BasicControllerState>();
        if (state?.touchMachine != null)
            state.touchMachine.Disabled = false;
        if (state?.VirtualCameraManager.GetCamera(VirtualCameraManager.CameraType.MAIN) is VirtualBossCamera camera)
            camera.IsStop = false;
    }
}
