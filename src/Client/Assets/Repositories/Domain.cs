namespace AssetBundleComponent;

/// <summary>A content location: the absolute base address that manifest and bundle file names resolve against.</summary>
public abstract class Domain
{
    private Uri cached;

    /// <summary>The base address, computed on first request and kept; null when it cannot be made yet.</summary>
    public virtual Uri domain => cached ??= Compute();

    protected abstract Uri Compute();

    /// <summary>A folder as an address ending in "/", with <paramref name="directory"/> resolved against it.</summary>
    protected static Uri FolderUri(string folder, string directory)
    {
        var root = new Uri(Path.GetFullPath(folder).TrimEnd('/') + "/", UriKind.Absolute);
        return new Uri(root, directory);
    }
}
