namespace Nemor;

/// <summary>Opens the help desk's data recovery form in the device browser after a confirmation, then returns to the menu.</summary>
public partial class TitleSupportMenuAccountRecoveryState
{
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnter(TitleSupportMenuAccountRecoveryStateParameter parameter)
    {
        this.parameter = parameter;
        modalGenericUIView ??= SupportBrowserEntry.Show(GameFlowUtils.URL_INQUIRY_ACCOUNT_RECOVERY, OnBack);
    }

    public override void OnStateExit()
    {
        GenericModal.Destroy(ref modalGenericUIView);
        parameter = null;
    }

    public void OnBack() =>
        TitleSupportMenuTopStateTransition.Transite(new TitleSupportMenuTopStateParameter(parameter));
}
