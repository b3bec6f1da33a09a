using AssetBundleComponent;
using Engine;

/// <summary>The bundle implementation of the primitive loader: it holds its bundle request from Load until Unload.</summary>
public class PrimitiveBundleAssetLoader<TAsset> : PrimitiveAssetLoader<TAsset>
    where TAsset : class
{
    public IAsyncOperation asyncOperation;

    public PrimitiveBundleAssetLoader(string path, bool errorOnNotFound)
    {
        FilePath = path;
        ErrorOnNotFound = errorOnNotFound;
    }

    public override bool isBusy => asyncOperation is not null;

    public override float progress => asyncOperation?.progress ?? 0f;

    public override void Load(Action<IAssetLoader<TAsset>> onSuccess, Action<Exception> onFailed)
    {
        var objectName = AssetPath.ObjectName(FilePath);
        var identifier = AssetPath.BundleIdentifier(FilePath);
        AssetPath.RejectTextExtension(objectName);
        var bundle = RepositoryCluster.instance[identifier];
        if (bundle is null)
        {
            if (ErrorOnNotFound)
                onFailed?.Invoke(new AssetNotFoundException($"Bundle not found: {identifier}"));
            else
                onSuccess?.Invoke(this);
            return;
        }
        asyncOperation = bundle.LoadAsync(
            loaded => Complete(loaded, identifier, objectName, onSuccess, onFailed),
            onFailed,
            true
        );
    }

    private void Complete(
        BundleObject loaded,
        string identifier,
        string objectName,
        Action<IAssetLoader<TAsset>> onSuccess,
        Action<Exception> onFailed
    )
    {
        asset = Pick(loaded.objectCollection, objectName);
        if (asset is not null || !ErrorOnNotFound)
        {
            onSuccess?.Invoke(this);
            return;
        }
        onFailed?.Invoke(
            new AssetNotFoundException($"{identifier}/{objectName} of type {typeof(TAsset).Name} is not found")
        );
    }

    /// <summary>The first object of the name that is a TAsset, or a scene object of the name carrying one.</summary>
    internal static TAsset Pick(IEnumerable<EngineObject> objects, string objectName)
    {
        // A bundle lists its objects only while a load request holds it; one that lists none holds no such object.
        foreach (var candidate in objects ?? [])
        {
            if (candidate.name != objectName)
                continue;
            if (candidate is TAsset direct)
                return direct;
            if (candidate is SceneObject sceneObject && sceneObject.GetComponent(typeof(TAsset)) is TAsset component)
                return component;
        }
        return null;
    }

    /// <summary>Fetches the bundle into the cache without loading it.</summary>
    public void Download(Action<BundleObject> onSuccess, Action<Exception> onFailed)
    {
        var objectName = AssetPath.ObjectName(FilePath);
        var identifier = AssetPath.BundleIdentifier(FilePath);
        AssetPath.RejectTextExtension(objectName);
        var bundle = RepositoryCluster.instance[identifier];
        if (bundle is null)
        {
            if (ErrorOnNotFound)
                onFailed?.Invoke(new AssetNotFoundException($"Bundle not found: {identifier}"));
            return;
        }
        asyncOperation = bundle.DownloadAsync(
            fetched =>
            {
                // Either callback may be left out, as with Load.
                if (fetched is not null)
                    onSuccess?.Invoke(fetched);
                else
                    onFailed?.Invoke(new AssetNotFoundException($"Bundle not found: {identifier}"));
            },
            onFailed,
            true
        );
    }

    public override void Unload()
    {
        Destroy();
        // A loader that never found its bundle, or was never loaded, holds no request.
        asyncOperation?.Dispose();
        asyncOperation = null;
    }
}
