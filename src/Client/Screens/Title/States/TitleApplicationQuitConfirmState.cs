/*
 * Builds its dialog by hand: the view is added, given its model and callbacks, then initialised
 * and played in. Either button plays the dialog out first, and the action passed to that call
 * quits the application or transits back to the wait.
 */
using Engine;

namespace Nemor;

/// <summary>Asks whether to quit the application; cancelling returns to the waiting title.</summary>
public partial class TitleApplicationQuitConfirmState
{
    public const string QuitHeader = "確認";
    public const string QuitText = "アプリを終了します\nよろしいでしょうか";

    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnter(TitleApplicationQuitConfirmStateParameter parameter)
    {
        this.parameter = parameter;
        modalGenericUIView = ModalGenericUIView.AddView(UIViewPriority.Modal);
        var modal = modalGenericUIView.view;
        modal.viewModel = new ViewModel.ModalGeneric
        {
            modalType = ViewModel.ModalGeneric.ModalType.OK_CANCEL,
            textHeader = QuitHeader,
            textMain = QuitText,
            actOk = () => modal.ContaintsOut(Application.Quit),
            actCancel = () => modal.ContaintsOut(OnToWaitActionSTate),
        };
        modal.Initialize();
        modal.ContaintsIn();
    }

    public override void OnStateExit()
    {
        // Unhooks both buttons before the view goes, so neither can quit or transit from a state
        // already left.
        if (modalGenericUIView.view is { } modal)
        {
            modal.viewModel.actOk = null;
            modal.viewModel.actCancel = null;
        }
        modalGenericUIView.Destroy();
        modalGenericUIView = null;
        parameter = null;
    }

    /// <summary>
    /// Reads the parameter that exit clears; passes false, where the body machine's first entry
    /// passes true.
    /// </summary>
    public void OnToWaitActionSTate() =>
        TitleWaitActionStateTransition.Transite(new TitleWaitActionStateParameter(parameter, false));
}
