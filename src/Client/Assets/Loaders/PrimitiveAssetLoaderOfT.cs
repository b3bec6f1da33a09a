/// <summary>
/// Loads one named object of one type out of one bundle. <see cref="FilePath"/> is the bundle identifier, a "/"
/// and the object's name.
/// </summary>
public abstract class PrimitiveAssetLoader<TAsset> : PrimitiveAssetLoader, IAssetLoader<TAsset>
    where TAsset : class
{
    public TAsset asset { get; protected set; }

    public bool ErrorOnNotFound { get; protected set; }

    public string FilePath { get; protected set; }

    /// <summary>A loader of <paramref name="path"/>; it starts nothing.</summary>
    public static PrimitiveAssetLoader<TAsset> Instantiate(string path, bool errorOnNotFound) =>
        new PrimitiveBundleAssetLoader<TAsset>(path, errorOnNotFound);

    public abstract void Load(Action<IAssetLoader<TAsset>> onSuccess, Action<Exception> onFailed);

    public void Destroy() => asset = null;
}
