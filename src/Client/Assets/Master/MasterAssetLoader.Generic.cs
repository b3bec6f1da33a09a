using AssetBundleComponent;
using Google.FlatBuffers;

/// <summary>The loader of the master table <typeparamref name="T"/>, opened in place from its deciphered bytes.</summary>
public abstract class MasterAssetLoader<T> : MasterAssetLoader, IAssetLoader<T>
    where T : class
{
    /// <summary>Opens the plain table bytes; the table's generated root accessor.</summary>
    public Func<ByteBuffer, T> converter;

    public T asset { get; protected set; }

    /// <summary>The cached loader of T; the converter given first is the one kept.</summary>
    public static MasterAssetLoader<T> GetInstanceFromCache(Func<ByteBuffer, T> converter) =>
        IsResolvedManifest() && IsDownloadAsset()
            ? GetDownloadInstanceFromCache(converter)
            : GetBuildinInstanceFromCache(converter);

    // No manifest can be resolved before the cluster exists, so asking does not set the cluster up.
    public static bool IsResolvedManifest() =>
        RepositoryCluster.current?.IsResolvedManifest(DownloadRepositoryIndex) ?? false;

    public static bool IsDownloadAsset() =>
        RepositoryCluster.instance.GetRepository(DownloadRepositoryIndex)[MasterBundleAssetLoader<T>.GetIdentifier()]
            is not null;

    public static MasterAssetLoader<T> GetBuildinInstanceFromCache(Func<ByteBuffer, T> converter) =>
        FromCache(buildinMasterAssetLoaderCacheCollection, converter);

    public static MasterAssetLoader<T> GetDownloadInstanceFromCache(Func<ByteBuffer, T> converter) =>
        FromCache(downloadMasterAssetLoaderCacheCollection, converter);

    private static MasterAssetLoader<T> FromCache(
        Dictionary<Type, MasterAssetLoader> cache,
        Func<ByteBuffer, T> converter
    )
    {
        if (cache.TryGetValue(typeof(T), out var cached))
            return (MasterAssetLoader<T>)cached;
        var loader = Instantiate(converter);
        cache.Add(typeof(T), loader);
        return loader;
    }

    public static MasterAssetLoader<T> Instantiate(Func<ByteBuffer, T> converter) =>
        new MasterBundleAssetLoader<T> { converter = converter };

    public abstract void Load(Action<IAssetLoader<T>> onSuccess, Action<Exception> onFailed);

    /// <summary>Opens the plain table bytes as the table's root and keeps it.</summary>
    public T Initialize(byte[] plain)
    {
        asset = converter(new ByteBuffer(plain, 0));
        return asset;
    }

    public void Destroy() => asset = null;

    /// <summary>Deciphers the stored bytes and opens them; failures of the cipher reach onFailed.</summary>
    protected void Open(byte[] stored, Action<IAssetLoader<T>> onSuccess, Action<Exception> onFailed) =>
        Cryptograph.Decrypt(
            stored,
            plain =>
            {
                Initialize(plain);
                onSuccess?.Invoke(this);
            },
            onFailed
        );
}
