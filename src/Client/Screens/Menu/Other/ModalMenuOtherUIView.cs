using Nemor.ViewModel;

/// <summary>The other menu over the main menu; each entry calls what its owner bound.</summary>
public class ModalMenuOtherUIView : MenuModalUIView<ModalMenuOther>
{
    public static ModalMenuOtherUIView original { get; set; }

    public static Handler<ModalMenuOtherUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    /// <summary>The other menu on the named canvas; none while the template is not loaded.</summary>
    public static Handler<ModalMenuOtherUIView> AddView(string canvasName, UIViewPriority priority) =>
        original ? AddView(canvasName, original, priority) : null;

    /// <summary>Touch is off until the in-animation has ended; the view woke hidden, so nothing else changes.</summary>
    public override void Initialize() => SetContaintsTouchEnable(false);

    public void OnClickTakeOver() => Tap(viewModel.actTakeOver);

    public void OnClickRecover() => Tap(viewModel.actRecover);

    public void OnClickHelp() => Tap(viewModel.actHelp);

    public void OnClickContact() => Tap(viewModel.actContact);

    public void OnClickConfirmAge() => Tap(viewModel.actConfirmAge);

    public void OnClicPrivacyPolicy() => Tap(viewModel.actPrivacyPolicy);

    public void OnClickLaw() => Tap(viewModel.actLaw);

    public void OnClickSettlementLaw() => Tap(viewModel.actSettlementLaw);

    public void OnClickAgreement() => Tap(viewModel.actAgreement);

    public void OnClickLicense() => Tap(viewModel.actLicense);

    public void OnClickForumvane() => Tap(viewModel.actForumvane);

    public void OnClickCheat() => Tap(viewModel.actCheat);

    public void OnClickStaff() => Tap(viewModel.actStaff);

    public void OnClickTitle() => Tap(viewModel.actTitle);

    public void OnClickReturn() => Tap(viewModel.actReturn);
}
