namespace Nemor;

/// <summary>
/// A question at sign-in whether to start afresh on this device. Agreeing forgets this device's account at once, and
/// the authorisation that follows the fade-out makes a new one; declining goes back to the title. Each question gives
/// its words and its buttons.
/// </summary>
public abstract class StartAfreshConsentState<P> : CHFSM.State<P>
    where P : TitleBodyStateMachineParameter
{
    private readonly ViewModel.ModalGeneric.ModalType modalType;
    private readonly string header;
    private readonly string text;

    public P parameter;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    protected StartAfreshConsentState(ViewModel.ModalGeneric.ModalType modalType, string header, string text)
    {
        this.modalType = modalType;
        this.header = header;
        this.text = text;
    }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalGenericUIView = StartAfresh.Ask(
            modalType,
            header,
            text,
            () =>
            {
                StartAfresh.Reset();
                OnToTitleAuthorizeAction();
            },
            OnToTitleWaitActionAction
        );
    }

    public override void OnStateExit()
    {
        GenericModal.Destroy(ref modalGenericUIView);
        parameter = null;
    }

    public void OnToTitleAuthorizeAction() => GenericModal.FadeOut(modalGenericUIView, OnToTitleAuthorize);

    public void OnToTitleWaitActionAction() => GenericModal.FadeOut(modalGenericUIView, OnToTitleWaitAction);

    public abstract void OnToTitleAuthorize();

    public abstract void OnToTitleWaitAction();
}
