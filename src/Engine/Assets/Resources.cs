namespace Engine;

/// <summary>
/// The resources shipped inside the program: files under one folder, named by their path without extension.
/// Text resources load as <see cref="TextAsset"/>; other kinds go through the bundle decoders by extension.
/// </summary>
public static class Resources
{
    private static string? root;

    /// <summary>The folder of the built-in resources; set by the program before the first load.</summary>
    public static string rootPath
    {
        get => root ?? Path.Combine(Application.dataPath, "resources");
        set => root = value;
    }

    /// <summary>The resource at <paramref name="path"/> if it exists and is a <typeparamref name="T"/>; otherwise null.</summary>
    public static T? Load<T>(string path)
        where T : EngineObject => LoadObject(path) as T;

    /// <summary>Starts a load; the request completes at the next frame's routine stage at the latest.</summary>
    public static ResourceRequest LoadAsync<T>(string path)
        where T : EngineObject => new(LoadObject(path) is T found ? found : null);

    private static EngineObject? LoadObject(string path)
    {
        var file = FindFile(path);
        if (file is null)
            return null;
        var name = Path.GetFileNameWithoutExtension(file);
        var kind = Path.GetExtension(file).TrimStart('.');
        return BundleAssetDecoders.Decode(kind, name, File.ReadAllBytes(file));
    }

    private static string? FindFile(string path)
    {
        if (path.Length == 0 || path.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(path))
            return null;
        var full = Path.GetFullPath(Path.Combine(rootPath, path));
        var folder = Path.GetDirectoryName(full);
        if (
            folder is null
            || !Directory.Exists(folder)
            || !full.StartsWith(Path.GetFullPath(rootPath), StringComparison.Ordinal)
        )
            return null;
        var stem = Path.GetFileName(full);
        return Directory
            .EnumerateFiles(folder, stem + ".*")
            .Where(file => Path.GetFileNameWithoutExtension(file) == stem)
            .Order(StringComparer.Ordinal)
            .FirstOrDefault();
    }
}
