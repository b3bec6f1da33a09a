namespace Nemor;

/// <summary>
/// A state that shows one page of the game server in the web-view modal for as long as it is active. A return or
/// a load error first plays the modal's contents-out and only then hands over to the derived state.
/// </summary>
public abstract class WebViewBaseState<P> : CHFSM.State<P>
    where P : CHFSM.Parameter
{
    public P parameter;
    public UIView.Handler<ModalWebViewUIView> modalWebViewUIView;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalWebViewUIView = CreateModalWebViewUIView();
        var view = modalWebViewUIView.view;
        Initialize();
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
        parameter = default;
    }

    public virtual UIViewPriority uiViewPriority => UIViewPriority.Modal;

    public abstract string title { get; }

    public abstract string url { get; }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public virtual UIView.Handler<ModalWebViewUIView> CreateModalWebViewUIView() =>
        ModalWebViewUIView.AddView(uiViewPriority);

    public virtual void Initialize() => modalWebViewUIView.view.viewModel.UpdateInternal(title, url, "");

    public void OnBackAction() =>
        UIUtils.SafeContaintsOutUIView<ModalWebViewUIView, ViewModel.ModalWebView>(modalWebViewUIView, OnBack);

    public void OnErrorAction(string message) =>
        UIUtils.SafeContaintsOutUIView<ModalWebViewUIView, ViewModel.ModalWebView>(modalWebViewUIView, () =>
            OnError(message)
        );

    public abstract void OnBack();

    public abstract void OnError(string message);
}
