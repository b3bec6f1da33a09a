/// <summary>Splits an asset path: everything before the last "/" names the bundle, the last segment the object.</summary>
public static class AssetPath
{
    public const string TextExtensionMessage = "asset bundle don't require .txt. please remove .txt extension";

    public static string ObjectName(string path) => path[(path.LastIndexOf('/') + 1)..];

    public static string BundleIdentifier(string path)
    {
        var slash = path.LastIndexOf('/');
        return slash < 0 ? "" : path[..slash];
    }

    /// <summary>A ".txt" object name is a mistake in the calling code, so it is raised rather than reported.</summary>
    public static void RejectTextExtension(string objectName)
    {
        var dot = objectName.LastIndexOf('.');
        if (dot >= 0 && objectName[dot..] == ".txt")
            throw new ArgumentException(TextExtensionMessage);
    }
}
