using Engine;
using Engine.UI;

/// <summary>
/// An editor of one text: the field, a caution under it, OK, and a cover that dims the editor while the field is
/// typed in. A finished edit copies the field into the model and asks the owner to check it, with touch off until the
/// owner answers with <see cref="SetResult"/>.
/// </summary>
public abstract class TextEditUIView<T> : MenuModalUIView<T>
    where T : Nemor.ViewModel.ViewModel, Nemor.ViewModel.ITextEdit, new()
{
    public const string ErrorSe = "tap_error";

    public InputField inputField;
    public SceneObject caution;
    public ZUIScripts.ButtonExtends buttonOk;
    public SceneObject blackCover;

    private bool wasFocused;

    public override void Initialize()
    {
        SetActive(blackCover, false);
        OnInitializeText();
        if (inputField)
        {
            // A name or comment the server left out reaches the model as none; the field then opens empty.
            inputField.SetTextWithoutNotify(viewModel.text ?? "");
            var own = inputField.onValidateInput;
            var hook = viewModel.actValidateInput;
            inputField.onValidateInput = (text, index, c) =>
            {
                if (own is not null)
                    c = own(text, index, c);
                return hook is null ? c : hook(text, index, c);
            };
        }
        SetContaintsDisabled();
    }

    /// <summary>What an editor does with the model's text before the field shows it; nothing, unless an editor says.</summary>
    protected virtual void OnInitializeText() { }

    /// <summary>The text an edit left empty turns into; the comment may be left empty.</summary>
    protected virtual string TextForEmpty(string text) => text;

    // The field has no edit-start event of its own: taking the focus is the start of an edit.
    protected override void Update()
    {
        base.Update();
        var focused = inputField && inputField.isFocused;
        if (focused && !wasFocused)
            OnStartEdit();
        wasFocused = focused;
    }

    public void OnStartEdit() => SetActive(blackCover, true);

    /// <summary>The owner's verdict: valid, OK can be pressed and the caution hides; refused, the reverse with the
    /// error sound. Either way the editor takes touches again.</summary>
    public void SetResult(bool isEnabled)
    {
        SetActive(caution, !isEnabled);
        if (!isEnabled)
            PlaySe(ErrorSe);
        if (buttonOk)
            buttonOk.IsEnabled = isEnabled;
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
        SetActive(blackCover, false);
        if (inputField && string.IsNullOrEmpty(text))
            inputField.SetTextWithoutNotify(TextForEmpty(text));
        viewModel.text = inputField ? inputField.text : text ?? "";
        if (viewModel.actEdit is null)
            return;
        SetContaintsTouchEnable(false);
        viewModel.actEdit();
    }

    // The model already holds the field's text: a press anywhere ends the edit, and so copies it, before OK is tapped.
    public void OnClickOk() => Tap(viewModel.actOk);

    public void OnClickReturn() => Tap(viewModel.actReturn);

    protected static void SetActive(SceneObject shown, bool active)
    {
        if (shown)
            shown.SetActive(active);
    }
}
