using Nemor.ViewModel;

/// <summary>The consent modal before the first start: the terms, the privacy policy and the start button.</summary>
public class ModalAgreementUIView : ModelBasedUIView<ModalAgreement>
{
    public override void Initialize() => SetContaintsDisabled();

    public void OnClickAgreement() => Tap(viewModel.actAgreement);

    public void OnClickPrivacyPolicy() => Tap(viewModel.actPrivacyPolicy);

    public void OnClickStart() => Tap(viewModel.actStart);

    protected override void RefreshView() { }
}
