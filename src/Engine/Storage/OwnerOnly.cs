namespace Engine;

/// <summary>
/// The modes of what the game keeps: its folders and files are its user's alone, since they hold the keys that sign
/// for the player and the player's records.
/// </summary>
public static class OwnerOnly
{
    public const UnixFileMode File = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    public const UnixFileMode Folder = File | UnixFileMode.UserExecute;

    /// <summary>Makes the folder (which must exist) its owner's alone; on Windows the user's folders already are.</summary>
    public static void Restrict(string folder)
    {
        if (!OperatingSystem.IsWindows())
            System.IO.File.SetUnixFileMode(folder, Folder);
    }

    /// <summary>Makes the file its owner's alone, when it is there.</summary>
    public static void RestrictFile(string path)
    {
        if (!OperatingSystem.IsWindows() && System.IO.File.Exists(path))
            System.IO.File.SetUnixFileMode(path, File);
    }
}
