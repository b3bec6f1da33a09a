namespace Desktop.Startup;

/// <summary>Where the game keeps what it writes (settings, caches, the local server's store, the log) unless told otherwise.</summary>
public static class DataFolder
{
    public const string ApplicationFolderName = "TolvarinOrbelline";

    /// <summary>
    /// The user's data folder by the system's convention: XDG_DATA_HOME (or ~/.local/share) on Linux,
    /// %LOCALAPPDATA% on Windows, ~/Library/Application Support on macOS.
    /// </summary>
    public static string Default()
    {
        var root = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify
        );
        if (string.IsNullOrEmpty(root))
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, ApplicationFolderName);
    }
}
