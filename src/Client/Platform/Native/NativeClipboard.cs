/// <summary>Copies a text to the system clipboard.</summary>
public static class NativeClipboard
{
    public static void CopyToClipboard(string s) => Engine.Clipboard.text = s ?? "";
}
