using Engine;

namespace Nemor;

/// <summary>
/// Asks before the device browser opens the help desk's inquiry form with the player's id and the version; both
/// answers close the dialog and go back.
/// </summary>
public abstract class InquiryState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, InquiryStateParameter
{
    public const string ConfirmText = "端末のブラウザを開きます\n\nよろしいでしょうか？";

    public P parameter;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public virtual UIViewPriority uiViewPriority => UIViewPriority.Modal;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        OpenConfirmBrowseWebSiteModal(
            () =>
            {
                Application.OpenURL(
                    GameFlowUtils.FormatSupportAddress(GameFlowUtils.URL_INQUIRY, XUID.xuid, ClientVersion.Text)
                );
                OnBack();
            },
            OnBack
        );
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        OnStateExitOverride();
        modalGenericUIView?.Destroy();
        modalGenericUIView = null;
        parameter = null;
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    /// <summary>The confirmation: no header, OK and cancel; each closes the dialog, destroys it and then acts.</summary>
    public void OpenConfirmBrowseWebSiteModal(Action onOK, Action onCancel)
    {
        modalGenericUIView ??= ModalGenericUIView.AddView(uiViewPriority);
        var modal = modalGenericUIView.view;
        modal.viewModel = new ViewModel.ModalGeneric
        {
            isDisplayHeader = false,
            textHeader = "",
            modalType = ViewModel.ModalGeneric.ModalType.OK_CANCEL,
            textMain = ConfirmText,
            actOk = () => Close(onOK),
            actCancel = () => Close(onCancel),
        };
        modal.Initialize();
        modal.ContaintsIn();
    }

    /// <summary>
    /// Adds the web-view modal at this state's priority, for a state that shows the form in the game instead; this
    /// state itself hands the form to the device browser.
    /// </summary>
    public virtual UIView.Handler<ModalWebViewUIView> CreateModalWebViewUIView() =>
        ModalWebViewUIView.AddView(uiViewPriority);

    public abstract void OnBack();

    public abstract void OnError(string message);

    private void Close(Action then) =>
        modalGenericUIView.view.ContaintsOut(() =>
        {
            modalGenericUIView?.Destroy();
            modalGenericUIView = null;
            then();
        });
}
