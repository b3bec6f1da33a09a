namespace Engine;

/// <summary>
/// A source of built-in objects kept as files under one folder, named by their path without extension. Each file
/// is read by the bundle decoder of its extension (".json" and ".bytes" give a <see cref="TextAsset"/>).
/// </summary>
public static class ResourceFolder
{
    public static Func<string, Type, EngineObject?> Source(string root)
    {
        var full = Path.GetFullPath(root);
        return (path, type) =>
            Find(full, path) is { } file && Read(file) is { } found && type.IsInstanceOfType(found) ? found : null;
    }

    private static EngineObject? Read(string file) =>
        BundleAssetDecoders.Decode(
            Path.GetExtension(file).TrimStart('.'),
            Path.GetFileNameWithoutExtension(file),
            File.ReadAllBytes(file)
        );

    private static string? Find(string root, string path)
    {
        if (path.Length == 0 || path.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(path))
            return null;
        var full = Path.GetFullPath(Path.Combine(root, path));
        var folder = Path.GetDirectoryName(full);
        if (
            folder is null
            || !Directory.Exists(folder)
            || !full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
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
