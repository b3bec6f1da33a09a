namespace Desktop.Startup;

/// <summary>The folder that holds everything the game writes: settings, caches, the local server's store, the log.</summary>
public static class DataFolder
{
    public const string ApplicationFolderName = "TolvarinOrbelline";
    private const string ProbeFileName = ".write-test";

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

    /// <summary>Creates the folder if needed and proves that it takes a file; returns why not, or null.</summary>
    public static string? Prepare(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            var probe = Path.Combine(path, ProbeFileName);
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return error.Message;
        }
    }
}
