namespace Engine;

/// <summary>
/// The store of fetched bundles. Each repository registers a folder; one folder at a time takes new downloads.
/// A cached file counts only when its bytes still hash to the version it was stored under, so a damaged or cut
/// file is treated as absent and fetched again.
/// </summary>
public static class BundleCache
{
    private static readonly List<BundleCacheFolder> Folders = [];

    /// <summary>The folder that new downloads are written to and that version checks read.</summary>
    [KeptAcrossHosts("the data folder's cache, which outlives hosts")]
    public static BundleCacheFolder? current { get; set; }

    public static bool ready => current?.ready ?? false;

    /// <summary>Registers a folder (made when missing); the first one registered takes new downloads until changed.</summary>
    public static BundleCacheFolder AddCacheFolder(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Folders.FirstOrDefault(known => known.path == full);
        if (folder is null)
        {
            Directory.CreateDirectory(full);
            folder = new BundleCacheFolder(full);
            Folders.Add(folder);
        }
        current ??= folder;
        return folder;
    }

    /// <summary>Whether the current folder holds an intact copy of <paramref name="url"/> at <paramref name="hash"/>.</summary>
    public static bool IsVersionCached(string url, Hash128 hash) =>
        current is { } folder && ReadIntact(folder, url, hash) is not null;

    /// <summary>Deletes every file of the folder; false when some could not be deleted.</summary>
    public static bool ClearCache(BundleCacheFolder folder)
    {
        if (!Directory.Exists(folder.path))
            return true;
        try
        {
            foreach (var entry in Directory.EnumerateFileSystemEntries(folder.path))
                if (Directory.Exists(entry))
                    Directory.Delete(entry, recursive: true);
                else
                    File.Delete(entry);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The bundle cache {folder.path} could not be cleared: {exception.Message}", exception);
            return false;
        }
    }

    /// <summary>The text after the last "/" of an address, without query or fragment.</summary>
    public static string FileNameOf(string url)
    {
        var end = url.IndexOfAny(['?', '#']);
        var path = end >= 0 ? url[..end] : url;
        return path[(path.LastIndexOf('/') + 1)..];
    }

    /// <summary>The cached bytes when they are intact; a damaged copy is deleted.</summary>
    internal static byte[]? ReadIntact(BundleCacheFolder folder, string url, Hash128 hash)
    {
        if (!hash.isValid || folder.FileFor(url, hash) is not { } file || !File.Exists(file))
            return null;
        var bytes = File.ReadAllBytes(file);
        if (Hash128.Compute(bytes) == hash)
            return bytes;
        Log.Warning($"The cached copy of {FileNameOf(url)} is damaged; it will be fetched again.");
        File.Delete(file);
        return null;
    }

    // A copy is checked against its version when read, so a power cut that loses it costs only a new fetch: the
    // download does not wait for the disk.
    internal static void Store(BundleCacheFolder folder, string url, Hash128 hash, byte[] bytes)
    {
        if (hash.isValid && folder.FileFor(url, hash) is { } file)
            SafeFile.WriteAllBytes(file, bytes, flushToDisk: false);
    }

    /// <summary>Forgets the registered folders, as at start-up; the files stay.</summary>
    public static void ForgetFolders()
    {
        Folders.Clear();
        current = null;
    }
}
