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
        modalWebViewUIView = LegalNoticePage.Open(
            GameFlowUtils.WEBVIEW_TITLE_COMMERCE_LAW,
            GameFlowUtils.WEBVIEW_URL_COMMERCE_LAW,
            OnBackAction,
            OnErrorAction
        );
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

    public void OnBackAction() => LegalNoticePage.Close(modalWebViewUIView, OnBack);

    public void OnErrorAction(string message) => LegalNoticePage.Close(modalWebViewUIView, () => OnError(message));
}
