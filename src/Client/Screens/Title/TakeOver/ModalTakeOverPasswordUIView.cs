using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>Sets the password of an issued take-over ID; OK needs a password, which shows only when asked.</summary>
public class ModalTakeOverPasswordUIView : ModelBasedUIView<ModalTakeOverPassword>
{
    public static ModalTakeOverPasswordUIView original { get; set; }

    public Text textId;
    public InputField inputFieldPass;
    public SceneObject blackCover;
    public Button buttonOk;
    public SceneObject iconCheck;
    public bool isPassVisible;

    private bool wasFocused;

    public static Handler<ModalTakeOverPasswordUIView> AddView(UIViewPriority priority) =>
        original ? AddView(UICanvasManager.DefaultCanvasName, original, priority) : null;

    public override void Initialize()
    {
        if (blackCover)
            blackCover.SetActive(false);
        if (textId)
            textId.text = viewModel.textId ?? "";
        if (inputFieldPass)
            inputFieldPass.SetTextWithoutNotify(viewModel.textPassword ?? "");
        SetPassVisible();
        SetBtnOk();
        SetContaintsDisabled();
    }

    // The field has no edit-start event of its own: taking the focus is the start of an edit.
    protected override void Update()
    {
        base.Update();
        var focused = inputFieldPass && inputFieldPass.isFocused;
        if (focused && !wasFocused)
            OnStartEditPass();
        wasFocused = focused;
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
            buttonOk.interactable = !string.IsNullOrEmpty(viewModel.textPassword);
    }

    public void OnClickPassCheck()
    {
        isPassVisible = !isPassVisible;
        SetPassVisible();
    }

    public void OnStartEditPass()
    {
        if (blackCover)
            blackCover.SetActive(true);
    }

    public void OnEndEditPass(string text)
    {
        if (blackCover)
            blackCover.SetActive(false);
        viewModel.textPassword = inputFieldPass ? inputFieldPass.text : text ?? "";
        SetBtnOk();
    }

    public void OnClickOk() => Tap(viewModel.actOk);

    public void OnClickCancel() => Tap(viewModel.actCancel);

    protected override void RefreshView() { }
}
