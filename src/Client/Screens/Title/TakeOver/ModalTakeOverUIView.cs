using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// Asks for the take-over ID and its password. OK needs both; the model follows a field only when its editing ends.
/// The password shows only while its mark is on.
/// </summary>
public class ModalTakeOverUIView : ModelBasedUIView<ModalTakeOver>
{
    public InputField inputFieldId;
    public InputField inputFieldPass;
    public SceneObject blackCover;
    public Button buttonOk;
    public SceneObject iconCheck;
    public bool isPassVisible;

    private bool wasIdFocused;
    private bool wasPassFocused;

    public override void Initialize()
    {
        if (blackCover)
            blackCover.SetActive(false);
        if (inputFieldId)
            inputFieldId.SetTextWithoutNotify(viewModel.textId ?? "");
        if (inputFieldPass)
            inputFieldPass.SetTextWithoutNotify(viewModel.textPassword ?? "");
        SetPassVisible();
        SetBtnOk();
        SetContaintsDisabled();
    }

    // The fields have no edit-start event of their own: taking the focus is the start of an edit.
    protected override void Update()
    {
        base.Update();
        var idFocused = inputFieldId && inputFieldId.isFocused;
        if (idFocused && !wasIdFocused)
            OnStartEditId();
        wasIdFocused = idFocused;
        var passFocused = inputFieldPass && inputFieldPass.isFocused;
        if (passFocused && !wasPassFocused)
            OnStartEditPass();
        wasPassFocused = passFocused;
    }

    public void SetPassVisible()
    {
        if (iconCheck)
            iconCheck.SetActive(isPassVisible);
        if (!inputFieldPass)
            return;
        inputFieldPass.inputType = isPassVisible ? InputField.InputType.Standard : InputField.InputType.Password;
    }

    public void SetBtnOk()
    {
        if (buttonOk)
            buttonOk.interactable =
                !string.IsNullOrEmpty(viewModel.textId) && !string.IsNullOrEmpty(viewModel.textPassword);
    }

    public void OnClickPassCheck()
    {
        isPassVisible = !isPassVisible;
        SetPassVisible();
    }

    public void OnStartEditId() => ShowCover(true);

    public void OnEndEditId(string text)
    {
        ShowCover(false);
        viewModel.textId = inputFieldId ? inputFieldId.text : text ?? "";
        SetBtnOk();
    }

    public void OnStartEditPass() => ShowCover(true);

    public void OnEndEditPass(string text)
    {
        ShowCover(false);
        viewModel.textPassword = inputFieldPass ? inputFieldPass.text : text ?? "";
        SetBtnOk();
    }

    public void OnClickProcedure() => Tap(viewModel.actProcedure);

    public void OnClickOk() => Tap(viewModel.actOk);

    public void OnClickCancel() => Tap(viewModel.actCancel);

    protected override void RefreshView() { }

    private void ShowCover(bool shown)
    {
        if (blackCover)
            blackCover.SetActive(shown);
    }
}
