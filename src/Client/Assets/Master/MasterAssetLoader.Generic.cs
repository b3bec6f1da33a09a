using Google.FlatBuffers;

/// <summary>The loader of one master table: opens the table's plain bytes with its converter.</summary>
public abstract class MasterAssetLoader<T> : MasterAssetLoader, IAssetLoader<T>
    where T : class
{
    public Func<ByteBuffer, T> converter;

    public T asset { get; protected set; }

    public abstract void Load(Action<IAssetLoader<T>> onSuccess, Action<Exception> onFailed);

    /// <summary>Opens the plain bytes of the table and keeps the root.</summary>
    public T Initialize(byte[] bytes)
    {
        asset = converter(new ByteBuffer(bytes, 0));
        return asset;
    }

    public void Destroy() => asset = null;

    /// <summary>The cached loader of T, made with this converter on the first request.</summary>
    public static MasterAssetLoader<T> GetInstanceFromCache(Func<ByteBuffer, T> converter)
    {
        Dictionary<Type, MasterAssetLoader> cache =
            IsResolvedManifest() && IsDownloadAsset()
                ? downloadMasterAssetLoaderCacheCollection
                : buildinMasterAssetLoaderCacheCollection;
        if (cache.TryGetValue(typeof(T), out MasterAssetLoader cached))
        {
            return (MasterAssetLoader<T>)cached;
        }

        MasterAssetLoader<T> made = Instantiate(converter);
        cache[typeof(T)] = made;
        return made;
    }

    // The download repository belongs to the bundle pipeline; until it lands every table uses the built-in cache.
    public static bool IsResolvedManifest() => false;

    public static bool IsDownloadAsset() => false;

    public static MasterAssetLoader<T> Instantiate(Func<ByteBuffer, T> converter) =>
        new MasterBundleAssetLoader<T> { converter = converter };
}
