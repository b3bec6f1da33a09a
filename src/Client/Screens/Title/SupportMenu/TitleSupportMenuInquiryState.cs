namespace Nemor;

/// <summary>Opens the help desk's inquiry form in the device browser after a confirmation, then returns to the menu.</summary>
public partial class TitleSupportMenuInquiryState
{
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnter(TitleSupportMenuInquiryStateParameter parameter)
    {
        this.parameter = parameter;
        modalGenericUIView ??= SupportBrowserEntry.Show(GameFlowUtils.URL_INQUIRY, OnBack);
    }

    public override void OnStateExit()
    {
        GenericModal.Destroy(ref modalGenericUIView);
        parameter = null;
    }

    public void OnBack() =>
        TitleSupportMenuTopStateTransition.Transite(new TitleSupportMenuTopStateParameter(parameter));
}
