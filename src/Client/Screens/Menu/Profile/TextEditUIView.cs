using Engine;
using Engine.UI;

/// <summary>
/// An editor of one text: the field, a caution under it and OK. A finished edit copies the field into the model and
/// asks the owner to check it, with touch off until the owner answers with <see cref="SetResult"/>. The modal's own
/// dim lies over the screen while the field is typed in place, so the editor puts no cover of its own over it.
/// </summary>
public abstract class TextEditUIView<T> : MenuModalUIView<T>
    where T : Nemor.ViewModel.TextEdit, new()
{
    public const string ErrorSe = "tap_error";

    public InputField inputField;
    public Button btnOk;
    public SceneObject caution;

    /// <summary>Whether an edit left empty puts back the text the editor opened with (the name may not be empty).</summary>
    protected virtual bool restoresEmptyText => false;

    public override void Initialize()
    {
        if (inputField)
        {
            inputField.SetTextWithoutNotify(viewModel.textDefault);
            inputField.onValidateInput = GameFlowUtils.ValidateInputCharacter;
        }
        viewModel.text = viewModel.textDefault;
        ShowVerdict(true);
        SetContaintsDisabled();
    }

    /// <summary>The owner's verdict: valid, OK can be pressed and the caution hides; refused, the reverse with the
    /// error sound. Either way the editor takes touches again.</summary>
    public void SetResult(bool valid)
    {
        ShowVerdict(valid);
        if (!valid)
            PlaySe(ErrorSe);
        SetContaintsTouchEnable(true);
    }

    /// <summary>Replaces the text in the field and the model, as the owner cleaned it.</summary>
    public void SetText(string text)
    {
        viewModel.text = text;
        if (inputField)
            inputField.SetTextWithoutNotify(text);
    }

    public void OnEndEdit(string text)
    {
        if (restoresEmptyText && inputField && string.IsNullOrEmpty(text))
            inputField.SetTextWithoutNotify(viewModel.textDefault);
        viewModel.text = inputField ? inputField.text : text ?? "";
        if (viewModel.actEdit is null)
            return;
        SetContaintsTouchEnable(false);
        viewModel.actEdit();
    }

    public void OnClickOk()
    {
        if (inputField)
            viewModel.text = inputField.text;
        Tap(viewModel.actOk);
    }

    public void OnClickReturn() => Tap(viewModel.actReturn);

    private void ShowVerdict(bool valid)
    {
        if (btnOk)
            btnOk.interactable = valid;
        if (caution)
            caution.SetActive(!valid);
    }
}
