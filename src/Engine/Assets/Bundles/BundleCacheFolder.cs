namespace Engine;

/// <summary>A folder registered with the bundle cache. Files are kept as folder/name/hash, one file per version.</summary>
public sealed class BundleCacheFolder
{
    internal BundleCacheFolder(string path)
    {
        this.path = path;
    }

    public string path { get; }

    /// <summary>The folder can be read and written; always so once it has been made.</summary>
    public bool ready => Directory.Exists(path);

    /// <summary>
    /// Where the version <paramref name="hash"/> of the file named by <paramref name="url"/>'s last segment is kept,
    /// or null when that name could reach outside the folder.
    /// </summary>
    public string? FileFor(string url, Hash128 hash)
    {
        var name = BundleCache.FileNameOf(url);
        if (name.Length == 0 || name is "." or ".." || name.IndexOfAny(['/', '\\', '\0']) >= 0)
            return null;
        var file = Path.GetFullPath(Path.Combine(path, name, hash.ToString()));
        var root = Path.GetFullPath(path) + Path.DirectorySeparatorChar;
        return file.StartsWith(root, StringComparison.Ordinal) ? file : null;
    }
}
