using Engine;
using Engine.UI;

/// <summary>
/// A text field beside a drop-down that chooses the option whose text is typed, for long lists that are slow to
/// scroll. While the field is not being typed in it shows the drop-down's choice.
/// </summary>
public class InputDropDownValue : Behaviour
{
    public Dropdown m_dropDown;
    public string m_prevID;
    public InputField m_inputField;

    protected override void Awake() => m_inputField = GetComponent<InputField>();

    protected override void Update()
    {
        // Placed on an object without a text field, or before its drop-down is assigned, there is nothing to relay;
        // a drop-down without a caption has no choice to show in the field.
        if (!m_inputField || !m_dropDown)
            return;
        if (!m_inputField.isFocused && m_dropDown.captionText != null)
            m_inputField.text = m_dropDown.captionText.text;
        var text = m_inputField.text;
        if (string.Equals(text, m_prevID, StringComparison.Ordinal))
            return;
        m_prevID = text;
        var index = m_dropDown.options.FindIndex(option => string.Equals(option.text, text, StringComparison.Ordinal));
        if (index >= 0)
            m_dropDown.value = index;
    }
}
