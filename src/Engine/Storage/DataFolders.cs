namespace Engine;

/// <summary>
/// Where the game keeps its files, all under one root chosen by the program: stored data (settings, saves),
/// a cache that may be cleared, and temporary files. <see cref="Use"/> checks that the root can be written.
/// </summary>
public static class DataFolders
{
    private const string ProbeName = ".write-check";

    [KeptAcrossHosts("the program's data folder, chosen once")]
    private static string? root;

    /// <summary>The root folder; reading it before <see cref="Use"/> is an error.</summary>
    public static string rootPath => root ?? throw new InvalidOperationException("The data folder has not been set.");

    /// <summary>Files that must survive: settings and saved state.</summary>
    public static string persistentDataPath => Path.Combine(rootPath, "data");

    /// <summary>Downloaded content that can be fetched again.</summary>
    public static string cachePath => Path.Combine(rootPath, "cache");

    /// <summary>Scratch files.</summary>
    public static string temporaryPath => Path.Combine(rootPath, "tmp");

    public static bool isSet => root is not null;

    /// <summary>
    /// Makes <paramref name="folder"/> the root, creating it and its sub-folders, and proves it writable.
    /// Throws <see cref="DataFolderException"/> with one clear sentence when it cannot be used.
    /// </summary>
    public static void Use(string folder)
    {
        string full;
        try
        {
            full = Path.GetFullPath(folder);
        }
        catch (Exception exception)
            when (exception is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new DataFolderException($"The data folder \"{folder}\" is not a valid path.", exception);
        }
        try
        {
            Directory.CreateDirectory(full);
            OwnerOnly.Restrict(full);
            foreach (var sub in new[] { "data", "cache", "tmp" })
                OwnerOnly.Restrict(Directory.CreateDirectory(Path.Combine(full, sub)).FullName);
            var probe = Path.Combine(full, ProbeName);
            File.WriteAllText(probe, "ok");
            File.Delete(probe);
        }
        catch (IOException noRoom) when (DiskFull.Caused(noRoom))
        {
            throw new DataFolderException($"The disk that holds {full} is full", noRoom) { DiskFull = true };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(
                $"The data folder \"{full}\" cannot be written ({Reason(exception)}).",
                exception
            );
        }
        root = full;
    }

    private static string Reason(Exception exception) => exception.Message.TrimEnd('.', ' ');

    /// <summary>Forgets the root (tests).</summary>
    internal static void Reset() => root = null;
}
