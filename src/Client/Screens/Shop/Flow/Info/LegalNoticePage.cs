namespace Nemor;

/// <summary>
/// The web-view dialog of the two legal notices of the gem shop: the operator's page at its own address, without the
/// game's headers. Return and a page error both play the dialog out before the notice's state is told.
/// </summary>
public static class LegalNoticePage
{
    public static UIView.Handler<ModalWebViewUIView> Open(
        string title,
        string address,
        System.Action onReturn,
        System.Action<string> onError
    )
    {
        var handle = ModalWebViewUIView.AddView(UIViewPriority.Modal);
        var view = handle.view;
        view.viewModel.UpdateExternal(title, address, "");
        view.viewModel.actReturn = onReturn;
        view.viewModel.actOnError = onError;
        view.Initialize();
        view.ContaintsIn();
        return handle;
    }

    public static void Close(UIView.Handler<ModalWebViewUIView> handle, System.Action then) =>
        UIUtils.SafeContaintsOutUIView<ModalWebViewUIView, ViewModel.ModalWebView>(handle, then);
}
