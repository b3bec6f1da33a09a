/// <summary>
/// Base of the master-table loaders, with the two process-wide caches of one loader per table type: the
/// built-in cache, used until the download manifest is known, and the download cache.
/// </summary>
public abstract class MasterAssetLoader : IAssetLoader
{
    public static readonly Dictionary<Type, MasterAssetLoader> buildinMasterAssetLoaderCacheCollection = new();
    public static readonly Dictionary<Type, MasterAssetLoader> downloadMasterAssetLoaderCacheCollection = new();

    public abstract bool isBusy { get; }

    public abstract float progress { get; }

    public abstract void Unload();

    public static void CleanBuildinCache() => Clean(buildinMasterAssetLoaderCacheCollection);

    public static void CleanDownloadCache() => Clean(downloadMasterAssetLoaderCacheCollection);

    private static void Clean(Dictionary<Type, MasterAssetLoader> cache)
    {
        foreach (MasterAssetLoader loader in cache.Values)
        {
            loader.Unload();
        }

        cache.Clear();
    }
}
