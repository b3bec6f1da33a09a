using Engine.UI;

namespace Nemor;

public static partial class UIUtils
{
    /// <summary>
    /// Shows text that a player wrote (a name, a comment) as written: its tags are drawn as letters, so a tag left
    /// open cannot restyle the rest of the screen of whoever reads it.
    /// </summary>
    public static void SetPlayerText(Text label, string value)
    {
        if (!label)
            return;
        label.supportRichText = false;
        // A name or comment the server leaves out arrives as none; the label then shows empty.
        label.text = value ?? "";
    }

    /// <summary>The same for a framed text: the player's words go through its format with their tags drawn as letters.</summary>
    public static void SetPlayerText(XIUIText text, string value)
    {
        if (!text)
            return;
        if (text.Label)
            text.Label.supportRichText = false;
        // A name or comment the server leaves out arrives as none; the label then shows empty.
        text.Text = value ?? "";
    }
}
