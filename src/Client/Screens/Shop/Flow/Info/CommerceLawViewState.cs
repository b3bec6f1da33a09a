namespace Nemor;

/// <summary>The notice under the law on commercial transactions, in the web view. A page error closes the dialog and reports the web view's text.</summary>
public abstract class CommerceLawViewState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, CommerceLawViewStateParameter
{
    public P parameter;
    public UIView.Handler<ModalWebViewUIView> modalWebViewUIView;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalWebViewUIView = ModalWebViewUIView.AddView(UIViewPriority.Modal);
        var view = modalWebViewUIView.view;
        view.viewModel.UpdateExternal(
            GameFlowUtils.WEBVIEW_TITLE_COMMERCE_LAW,
            GameFlowUtils.WEBVIEW_URL_COMMERCE_LAW,
            ""
        );
        view.viewModel.actReturn = OnBackAction;
        view.viewModel.actOnError = OnErrorAction;
        view.Initialize();
        view.ContaintsIn();
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        OnStateExitOverride();
        UIUtils.DestroyUIView(ref modalWebViewUIView);
        parameter = null;
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public abstract void OnBack();

    public abstract void OnError(string message);

    public void OnBackAction() =>
        UIUtils.SafeContaintsOutUIView<ModalWebViewUIView, ViewModel.ModalWebView>(modalWebViewUIView, OnBack);

    public void OnErrorAction(string message) =>
        UIUtils.SafeContaintsOutUIView<ModalWebViewUIView, ViewModel.ModalWebView>(modalWebViewUIView, () =>
            OnError(message)
        );
}
