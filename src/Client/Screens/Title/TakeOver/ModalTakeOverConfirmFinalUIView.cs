using Nemor.ViewModel;

/// <summary>The last question before the account moves; its texts are in its template.</summary>
public class ModalTakeOverConfirmFinalUIView : ModelBasedUIView<ModalTakeOverConfirmFinal>
{
    public override void Initialize() => SetContaintsDisabled();

    public void OnClickOk() => Tap(viewModel.actOk);

    public void OnClickCancel() => Tap(viewModel.actCancel);

    protected override void RefreshView() { }
}
