using Engine;

namespace Nemor;

/// <summary>
/// The one error dialog of a machine: it shows the title, text and code that the failing state's handler gave and
/// then returns to the title. An outdated client gets a dialog without a way back whose button opens the store page.
/// </summary>
public partial class FatalErrorState
{
    /// <summary>The response code with which the server refuses an outdated client.</summary>
    public const int APP_VIRSION_MISMATCH_ERROR_CODE = 2400104;

    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateExit()
    {
        if (modalGenericUIView is not null)
        {
            if (modalGenericUIView.view)
                modalGenericUIView.view.viewModel.actOk = null;
            modalGenericUIView.Destroy();
            modalGenericUIView = null;
        }
        parameter = null;
    }

    public override void OnStateEnter(FatalErrorStateParameter parameter)
    {
        this.parameter = parameter;
        modalGenericUIView = ModalGenericUIView.AddView(UICanvasManager.DefaultCanvasName, UIViewPriority.ErrorModal);
        var modal = modalGenericUIView.view;
        var model = new ViewModel.ModalGeneric { textMain = UIUtils.ConvertNewLineCode(parameter.message ?? "") };
        if (parameter.errorCode == APP_VIRSION_MISMATCH_ERROR_CODE)
        {
            model.modalType = ViewModel.ModalGeneric.ModalType.OK_NO_RETUN;
            model.isDisplayHeader = false;
            model.textHeader = "";
            model.actOk = OnOpenStore;
        }
        else
        {
            model.modalType = ViewModel.ModalGeneric.ModalType.CLOSE;
            model.textHeader = parameter.title ?? "";
            model.actOk = OnClose;
        }
        modal.viewModel = model;
        modal.Initialize();
        modal.ContaintsIn();
        Log.Info($"Fatal error shown: {parameter.title} / {parameter.message} ({parameter.errorCode})");
    }

    // The dialog stays: the player has to update the application, and may tap as often as they like.
    private void OnOpenStore()
    {
        modalGenericUIView.view.SetContaintsTouchEnable(true);
        GameFlowUtils.OpenApplicationStoreURL();
    }

    private void OnClose()
    {
        var kept = parameter;
        modalGenericUIView.view.ContaintsOut(() => kept.titleStateTransition.Transite(new TitleStateParameter(kept)));
    }
}
