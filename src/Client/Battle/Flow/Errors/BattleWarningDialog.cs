namespace Nemor;

/// <summary>The OK dialog of a warning answer: the header "エラー" and the text of the server's message id.</summary>
public static class BattleWarningDialog
{
    public const string Header = "エラー";

    public static UIView.Handler<ModalGenericUIView> Open(
        FailedResponsePayload failed,
        UIViewPriority priority,
        Action onBack
    )
    {
        var handler = ModalGenericUIView.AddView(UICanvasManager.DefaultCanvasName, priority);
        var modal = handler.view;
        modal.viewModel = new ViewModel.ModalGeneric
        {
            modalType = ViewModel.ModalGeneric.ModalType.OK,
            textHeader = Header,
            textMain = FatalErrorStateTransitionExtends.GetResponseWarningText(failed.message),
        };
        modal.viewModel.actOk = () => modal.ContaintsOut(onBack);
        modal.Initialize();
        modal.ContaintsIn();
        return handler;
    }

    public static void Close(ref UIView.Handler<ModalGenericUIView> handler)
    {
        if (handler is null)
            return;
        if (handler.view)
            handler.view.viewModel.actOk = null;
        handler.Destroy();
        handler = null;
    }
}
