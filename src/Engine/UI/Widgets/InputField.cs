using Engine.Text;

namespace Engine.UI;

/// <summary>
/// A field the player types into. It takes keyboard focus when tapped; typed text and the IME's committed text pass
/// <see cref="onValidateInput"/> one character at a time, and the IME's uncommitted text shows at the caret. In
/// password mode every character shows as <see cref="asteriskChar"/>. The label never reads tags: what players type
/// is shown as typed.
/// </summary>
public sealed class InputField : Interactable, ISelectedUpdateReceiver, IPointerClickReceiver, ISubmitReceiver
{
    public enum InputType
    {
        Standard,
        Password,

        /// <summary>Shown as typed, and only the letters A to Z, a to z and the digits 0 to 9 are taken.</summary>
        Alphanumeric,
    }

    public enum LineType
    {
        SingleLine,
        MultiLine,
    }

    const float BlinkRate = 0.85f;

    public Text? textComponent;

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? placeholder;

    /// <summary>Maximum length; 0 for none.</summary>
    public int characterLimit;

    [Stored]
    InputType storedInputType;

    /// <summary>How the label shows the text; a change redraws the label at once (a password shown or masked).</summary>
    public InputType inputType
    {
        get => storedInputType;
        set
        {
            if (storedInputType == value)
                return;
            storedInputType = value;
            Show();
        }
    }

    public LineType lineType;

    public char asteriskChar = '*';

    public Color caretColor = new(0.2f, 0.2f, 0.2f, 1f);

    public float caretWidth = 2f;

    /// <summary>Raised when the text changes by typing.</summary>
    public EngineEvent<string> onValueChanged = new();

    /// <summary>Raised when the field loses focus.</summary>
    public EngineEvent<string> onEndEdit = new();

    /// <summary>Raised by the return key on a single-line field.</summary>
    public EngineEvent<string> onSubmit = new();

    /// <summary>Asked about every typed character; return '\0' to drop it.</summary>
    public InputValidator? onValidateInput;

    [Stored]
    string currentText = "";

    readonly TextEditBuffer buffer = new();
    InputValidator? alphanumeric;
    InputCaret? caret;
    bool focused;
    float focusTime;

    public string text
    {
        get => currentText;
        set => SetText(value, notify: true);
    }

    public bool isFocused => focused;

    public int caretPosition => buffer.caret;

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Takes focus and starts text input.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable())
            return;
        Select();
        if (focused)
            return;
        focused = true;
        focusTime = Time.unscaledTime;
        buffer.SetText(currentText);
        Input.textInputActive = true;
        Show();
    }

    public void DeactivateInputField()
    {
        if (!focused)
            return;
        focused = false;
        if (buffer.composition.Length > 0)
            buffer.SetComposition("");
        Input.textInputActive = false;
        Show();
        onEndEdit.Invoke(currentText);
    }

    public void OnPointerClick(PointerEvent eventData)
    {
        if (eventData.button == PointerButton.Left)
            ActivateInputField();
    }

    public void OnSubmit(UIEventData eventData) => ActivateInputField();

    public override void OnDeselect(UIEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    /// <summary>Each frame with focus: the keys and text that input brought.</summary>
    public void OnUpdateSelected(UIEventData eventData)
    {
        if (!focused)
            return;
        buffer.characterLimit = characterLimit;
        buffer.multiLine = lineType == LineType.MultiLine;
        buffer.validator = inputType == InputType.Alphanumeric ? alphanumeric ??= AlphanumericOnly : onValidateInput;
        var before = buffer.text;
        HandleKeys();
        if (Input.inputString.Length > 0)
            buffer.Commit(Input.inputString);
        buffer.SetComposition(Input.compositionString);
        if (!ReferenceEquals(before, buffer.text) && before != buffer.text)
        {
            currentText = buffer.text;
            onValueChanged.Invoke(currentText);
        }
        Show();
        eventData.Use();
    }

    void HandleKeys()
    {
        var shift = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
        var control = Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl);
        // While the IME composes, the keys belong to it.
        if (Input.compositionString.Length > 0)
            return;
        // Each press counts, repeats of a held key too, however many came in one frame.
        for (var n = InputEdges.KeyPresses(Key.Backspace); n > 0; n--)
            buffer.Backspace();
        for (var n = InputEdges.KeyPresses(Key.Delete); n > 0; n--)
            buffer.Delete();
        for (var n = InputEdges.KeyPresses(Key.LeftArrow); n > 0; n--)
            buffer.Move(-1, shift);
        for (var n = InputEdges.KeyPresses(Key.RightArrow); n > 0; n--)
            buffer.Move(1, shift);
        if (InputEdges.KeyDown(Key.Home))
            buffer.MoveTo(0, shift);
        if (InputEdges.KeyDown(Key.End))
            buffer.MoveTo(buffer.text.Length, shift);
        if (control)
            HandleClipboard();
        if (InputEdges.KeyDown(Key.Return))
        {
            if (lineType == LineType.MultiLine)
                buffer.Insert("\n");
            else
            {
                onSubmit.Invoke(buffer.text);
                currentText = buffer.text;
                UIInput.current?.SetSelectedObject(null);
            }
        }
        if (InputEdges.KeyDown(Key.Escape))
            UIInput.current?.SetSelectedObject(null);
    }

    // A password is never copied out of its field; pasting into one is fine.
    void HandleClipboard()
    {
        if (InputEdges.KeyDown(Key.A))
            buffer.SelectAll();
        var secret = inputType == InputType.Password;
        if (InputEdges.KeyDown(Key.C) && !secret && buffer.hasSelection)
            Clipboard.text = buffer.SelectedText();
        if (InputEdges.KeyDown(Key.X) && !secret && buffer.hasSelection)
        {
            Clipboard.text = buffer.SelectedText();
            buffer.Backspace();
        }
        if (InputEdges.KeyDown(Key.V) && Clipboard.text.Length > 0)
            buffer.Insert(Clipboard.text);
    }

    // Letters and digits of the basic Latin range go on to the field's own validator; anything else is dropped.
    char AlphanumericOnly(string text, int index, char added) =>
        !char.IsAsciiLetterOrDigit(added) ? '\0'
        : onValidateInput is null ? added
        : onValidateInput(text, index, added);

    void SetText(string value, bool notify)
    {
        value ??= "";
        if (characterLimit > 0 && value.Length > characterLimit)
            value = value[..characterLimit];
        if (value == currentText)
            return;
        currentText = value;
        buffer.SetText(value);
        Show();
        if (notify)
            onValueChanged.Invoke(value);
    }

    void Show()
    {
        var shown = focused ? buffer.DisplayText(inputType == InputType.Password, asteriskChar) : Mask(currentText);
        if (textComponent is not null && textComponent)
        {
            textComponent.supportRichText = false;
            textComponent.text = shown;
        }
        if (placeholder is not null && placeholder)
            placeholder.enabled = shown.Length == 0;
    }

    string Mask(string value) =>
        inputType == InputType.Password ? new string(asteriskChar, value.EnumerateRunes().Count()) : value;

    protected override void LateUpdate() => PlaceCaret();

    // The caret follows the label's layout, between the characters at the caret (after any composition).
    void PlaceCaret()
    {
        if (textComponent is null || !textComponent)
            return;
        caret ??= MakeCaret(textComponent);
        var blinkOn = (Time.unscaledTime - focusTime) % (BlinkRate * 2f) < BlinkRate;
        caret.shown = focused && blinkOn;
        caret.color = caretColor;
        if (!caret.shown)
            return;
        var layout = textComponent.lastLayout;
        var rect = textComponent.rectTransform.rect;
        var index = buffer.caret + buffer.composition.Length;
        var x = rect.xMin;
        var baseline = rect.yMax - textComponent.fontSize;
        var found = false;
        var best = -1;
        foreach (var glyph in layout.glyphs)
        {
            if (glyph.charIndex >= index || glyph.charIndex <= best)
                continue;
            var face = textComponent.font ?? TextResources.defaultFontFace;
            x = rect.xMin + glyph.x + face.Advance(glyph.codepoint, glyph.size);
            baseline = rect.yMax + glyph.y;
            best = glyph.charIndex;
            found = true;
        }
        if (!found && layout.lines.Count > 0)
            baseline = rect.yMax + layout.lines[0].baseline;
        var height = textComponent.fontSize;
        var bottom = baseline - height * 0.2f;
        if (!found && layout.glyphs.Count == 0)
            (x, bottom) = EmptyPlace(rect, textComponent.alignment, height);
        caret.bar = new Rect(x, bottom, caretWidth, height);
        TellImeWhere(new Vector2(x, bottom));
    }

    // With nothing typed the caret stands where the first letter will, by the label's alignment, and inside it.
    (float x, float bottom) EmptyPlace(Rect rect, TextAlignment alignment, float height)
    {
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var x = column switch
        {
            0 => rect.xMin,
            1 => rect.center.x - caretWidth * 0.5f,
            _ => rect.xMax - caretWidth,
        };
        var bottom = row switch
        {
            0 => rect.yMax - height,
            1 => rect.center.y - height * 0.5f,
            _ => rect.yMin,
        };
        return (x, Math.Clamp(bottom, rect.yMin, Math.Max(rect.yMin, rect.yMax - height)));
    }

    // The platform puts the IME's candidate window by the caret: the caret's place on the screen, in surface units.
    void TellImeWhere(Vector2 local)
    {
        var canvas = textComponent!.canvas?.rootCanvas;
        if (canvas is null)
            return;
        var inCanvas = canvas.transform.worldToLocalMatrix.MultiplyPoint3x4(
            textComponent.transform.localToWorldMatrix.MultiplyPoint3x4(new Vector3(local.x, local.y, 0f))
        );
        var rect = canvas.rectTransform.rect;
        if (rect.width <= 0f || rect.height <= 0f)
            return;
        var screen = UIScreen.size;
        Input.compositionCursorPos = new Vector2(
            (inCanvas.x - rect.xMin) / rect.width * screen.x,
            (inCanvas.y - rect.yMin) / rect.height * screen.y
        );
    }

    static InputCaret MakeCaret(Text label)
    {
        var holder = new SceneObject("Caret");
        var rect = holder.AddComponent<RectTransform>();
        rect.SetParent(label.transform, worldPositionStays: false);
        rect.pivot = label.rectTransform.pivot;
        rect.Stretch();
        return holder.AddComponent<InputCaret>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        buffer.SetText(currentText);
        Show();
    }

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }
}
