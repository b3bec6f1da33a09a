using AssetBundleComponent;

/// <summary>
/// The loader of one master table, and the two process-wide caches of them: built-in, used until the download
/// manifest is resolved, and download, used afterwards for the tables that the download repository lists.
/// </summary>
public abstract class MasterAssetLoader : IAssetLoader
{
    public const int DownloadRepositoryIndex = 1;

    public static readonly Dictionary<Type, MasterAssetLoader> buildinMasterAssetLoaderCacheCollection = [];
    public static readonly Dictionary<Type, MasterAssetLoader> downloadMasterAssetLoaderCacheCollection = [];

    public abstract bool isBusy { get; }

    public abstract float progress { get; }

    public abstract void Unload();

    public static void CleanBuildinCache() => Clean(buildinMasterAssetLoaderCacheCollection);

    public static void CleanDownloadCache() => Clean(downloadMasterAssetLoaderCacheCollection);

    private static void Clean(Dictionary<Type, MasterAssetLoader> cache)
    {
        foreach (var loader in cache.Values.ToArray())
            loader.Unload();
        cache.Clear();
    }
}
