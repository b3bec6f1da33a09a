using System.Globalization;
using Engine;

/// <summary>
/// Shows a string or an integer on a label through a per-instance format text, and reads the shown number back.
/// Unless told not to, it blanks its label on waking, but keeps a value written before it woke.
/// </summary>
public class XIUIText : Behaviour
{
    private const string PlainFormat = "{0}";

    // A template that leaves the widget without a label is a template fault: the widget then shows nothing and
    // reads 0, rather than failing the view around it.
    public Engine.UI.Text Label;
    public string FormatText = PlainFormat;
    public bool isStart;
    public bool awakeTextReset = true;

    public string Text
    {
        get => Label ? Label.text : "";
        set
        {
            isStart = true;
            var shown =
                string.IsNullOrEmpty(FormatText) || FormatText == PlainFormat
                    // A missing string shows as an empty label, as it does when formatted.
                    ? value ?? ""
                    : string.Format(CultureInfo.CurrentCulture, FormatText, value);
            if (Label && !string.Equals(Label.text, shown, System.StringComparison.Ordinal))
                Label.text = shown;
        }
    }

    public int Num
    {
        get
        {
            var shown = Text;
            return int.TryParse(shown, NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out var value)
                ? value
                : 0;
        }
        set
        {
            isStart = true;
            if (Label)
                // A format cleared to nothing writes an empty label, instead of failing to format.
                Label.text = string.Format(CultureInfo.CurrentCulture, FormatText ?? "", value);
        }
    }

    protected override void Awake()
    {
        if (!Label)
            Label = GetComponent<Engine.UI.Text>();
        if (awakeTextReset && !isStart)
            Text = "";
        isStart = true;
    }
}
