/// <summary>Copies a text to the system clipboard.</summary>
// A phone reaches its clipboard as a system service of the running activity; a desktop window has no activity, and the
// engine's clipboard is the system's own, always there.
public static class NativeClipboard
{
    public static void CopyToClipboard(string s) => Engine.Clipboard.text = s;
}
