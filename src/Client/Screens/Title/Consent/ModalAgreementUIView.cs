using Nemor.ViewModel;

/// <summary>The consent modal before the first start: the terms, the privacy policy and the start button.</summary>
public class ModalAgreementUIView : ModelBasedUIView<ModalAgreement>
{
    public override void Initialize() => SetContaintsDisabled();

    public void OnClickAgreement() => Answer(viewModel.actAgreement);

    public void OnClickPrivacyPolicy() => Answer(viewModel.actPrivacyPolicy);

    public void OnClickStart() => Answer(viewModel.actStart);

    protected override void RefreshView() { }

    private void Answer(System.Action answer)
    {
        if (answer is null)
            return;
        SetContaintsTouchEnable(false);
        answer();
    }
}
