using Engine;
using Engine.UI;

/// <summary>
/// An editor of one text: the field, a caution under it and OK. A finished edit copies the field into the model and
/// asks the owner to check it; the owner answers with <see cref="SetResult"/>.
/// </summary>
public abstract class TextEditUIView<T> : MenuModalUIView<T>
    where T : Nemor.ViewModel.TextEdit, new()
{
    public InputField inputField;
    public Button btnOk;
    public SceneObject caution;

    public override void Initialize()
    {
        if (inputField)
        {
            inputField.SetTextWithoutNotify(viewModel.textDefault);
            inputField.onValidateInput = GameFlowUtils.ValidateInputCharacter;
        }
        viewModel.text = viewModel.textDefault;
        SetResult(true);
        SetContaintsDisabled();
    }

    /// <summary>Valid: OK can be pressed and the caution hides; invalid: the reverse.</summary>
    public void SetResult(bool valid)
    {
        if (btnOk)
            btnOk.interactable = valid;
        if (caution)
            caution.SetActive(!valid);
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
        viewModel.text = text;
        viewModel.actEdit?.Invoke();
    }

    public void OnClickOk()
    {
        if (inputField)
            viewModel.text = inputField.text;
        Tap(viewModel.actOk);
    }

    public void OnClickReturn() => Tap(viewModel.actReturn);
}
