namespace Engine;

/// <summary>
/// The system clipboard's text. The platform attaches the real one; without it (headless runs) the clipboard is
/// kept in memory, so copy and paste still meet.
/// </summary>
public static class Clipboard
{
    private static string stored = "";

    /// <summary>The platform's clipboard; null keeps the text in memory.</summary>
    public static IClipboard? platform { get; set; }

    public static string text
    {
        get => platform?.text ?? stored;
        set
        {
            stored = value ?? "";
            if (platform is not null)
                platform.text = stored;
        }
    }
}
