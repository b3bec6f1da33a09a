namespace Engine;

/// <summary>Copy and paste. Without a platform it is a clipboard private to the process.</summary>
public static class Clipboard
{
    [KeptAcrossHosts("the platform's clipboard seam")]
    private static IClipboard current = new LocalClipboard();

    /// <summary>Set by the platform at start-up.</summary>
    public static IClipboard backend
    {
        get => current;
        set => current = value ?? new LocalClipboard();
    }

    public static string text
    {
        get => current.text ?? "";
        set => current.text = value ?? "";
    }

    private sealed class LocalClipboard : IClipboard
    {
        public string text { get; set; } = "";
    }
}
