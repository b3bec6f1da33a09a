using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// What the two take-over dialogs share: the password field, shown only while its mark is on, the cover that dims
/// the dialog while a field is edited, and OK, which waits for what the dialog needs. The model follows a field only
/// when its editing ends.
/// </summary>
public abstract class TakeOverCredentialsUIView<TModel> : ModelBasedUIView<TModel>
    where TModel : TakeOverCredentials, new()
{
    public InputField inputFieldPass;
    public SceneObject blackCover;
    public Button buttonOk;
    public SceneObject iconCheck;
    public bool isPassVisible;

    private bool wasPassFocused;

    /// <summary>Whether what was typed so far lets OK be pressed.</summary>
    protected abstract bool canConfirm { get; }

    public override void Initialize()
    {
        ShowCover(false);
        ShowModel();
        if (inputFieldPass)
            inputFieldPass.SetTextWithoutNotify(viewModel.textPassword);
        SetPassVisible();
        SetBtnOk();
        SetContaintsDisabled();
    }

    /// <summary>Shows what the model holds besides the password.</summary>
    protected abstract void ShowModel();

    // The field has no edit-start event of its own: taking the focus is the start of an edit.
    protected override void Update()
    {
        base.Update();
        var focused = inputFieldPass && inputFieldPass.isFocused;
        if (focused && !wasPassFocused)
            OnStartEditPass();
        wasPassFocused = focused;
    }

    /// <summary>The mark, and the field: letters and digits as typed while the mark is on, hidden otherwise.</summary>
    public void SetPassVisible()
    {
        if (iconCheck)
            iconCheck.SetActive(isPassVisible);
        if (!inputFieldPass)
            return;
        inputFieldPass.inputType = isPassVisible ? InputField.InputType.Alphanumeric : InputField.InputType.Password;
    }

    public void SetBtnOk()
    {
        if (buttonOk)
            buttonOk.interactable = canConfirm;
    }

    public void OnClickPassCheck()
    {
        isPassVisible = !isPassVisible;
        SetPassVisible();
    }

    public void OnStartEditPass() => ShowCover(true);

    public void OnEndEditPass(string text)
    {
        ShowCover(false);
        viewModel.textPassword = inputFieldPass ? inputFieldPass.text : text;
        SetBtnOk();
    }

    public void OnClickOk() => Tap(viewModel.actOk);

    public void OnClickCancel() => Tap(viewModel.actCancel);

    protected override void RefreshView() { }

    protected void ShowCover(bool shown)
    {
        if (blackCover)
            blackCover.SetActive(shown);
    }
}
