namespace Nemor;

/// <summary>
/// A legal notice of the gem shop in the web view: the dialog opens on entry and goes on exit, and a return or a page
/// error plays it out before the notice's own handler is told (a page error with the web view's text).
/// </summary>
public abstract class LegalNoticeViewState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter
{
    public P parameter;
    public UIView.Handler<ModalWebViewUIView> modalWebViewUIView;

    /// <summary>The dialog's title.</summary>
    protected abstract string NoticeTitle { get; }

    /// <summary>The operator's page of the notice.</summary>
    protected abstract string NoticeAddress { get; }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalWebViewUIView = LegalNoticePage.Open(NoticeTitle, NoticeAddress, OnBackAction, OnErrorAction);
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
