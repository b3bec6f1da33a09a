using Nemor.ViewModel;

/// <summary>The size confirmation before a download: the amount to fetch, OK and cancel.</summary>
public class ModalDownloadUIView : ModelBasedUIView<ModalDownload>
{
    public XIUIText textDataAmount;

    public override void Initialize()
    {
        if (textDataAmount)
            textDataAmount.Text = viewModel.textDataAmount;
        SetContaintsDisabled();
    }

    public void OnClickOk() => Answer(viewModel.actOk);

    public void OnClickCancel() => Answer(viewModel.actCancel);

    // An answer turns the dialog's touches off first, so a second tap during the fade-out does nothing; an answer
    // left unbound only closes off the touches.
    private void Answer(System.Action action)
    {
        SetContaintsTouchEnable(false);
        action?.Invoke();
    }

    protected override void RefreshView() { }
}
