using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// Asks for the take-over ID and its password. OK needs both; the model follows a field only when its editing ends.
/// The password shows only while its mark is on.
/// </summary>
public class ModalTakeOverUIView : TakeOverCredentialsUIView<ModalTakeOver>
{
    public InputField inputFieldId;

    private bool wasIdFocused;

    protected override bool canConfirm =>
        !string.IsNullOrEmpty(viewModel.textId) && !string.IsNullOrEmpty(viewModel.textPassword);

    protected override void ShowModel()
    {
        if (inputFieldId)
            inputFieldId.SetTextWithoutNotify(viewModel.textId);
    }

    // The ID field has no edit-start event of its own either.
    protected override void Update()
    {
        base.Update();
        var focused = inputFieldId && inputFieldId.isFocused;
        if (focused && !wasIdFocused)
            OnStartEditId();
        wasIdFocused = focused;
    }

    public void OnStartEditId() => ShowCover(true);

    public void OnEndEditId(string text)
    {
        ShowCover(false);
        viewModel.textId = inputFieldId ? inputFieldId.text : text;
        SetBtnOk();
    }

    public void OnClickProcedure() => Tap(viewModel.actProcedure);
}
