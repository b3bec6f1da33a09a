using AssetBundleComponent;
using Engine;

/// <summary>The bundle variant of the image loader; it holds its request from Load until Unload.</summary>
public class ImageBundleAssetLoader<T> : ImageAssetLoader<T>
    where T : Component
{
    public IAsyncOperation asyncOperation;

    public string identifier => $"Img/{prefix}/{assetString}";

    public override bool isBusy => asyncOperation is not null;

    public override float progress => asyncOperation?.progress ?? 0f;

    public override void Load(Action<IAssetLoader<T>> onSuccess, Action<Exception> onFailed)
    {
        var bundle = RepositoryCluster.instance[identifier];
        if (bundle is null)
        {
            onFailed?.Invoke(new AssetNotFoundException($"Bundle not found: {identifier}"));
            return;
        }
        asyncOperation = bundle.LoadAsync(
            loaded =>
            {
                asset = (loaded[mainAssetName] as SceneObject)?.GetComponent<T>();
                if (asset is not null)
                    onSuccess?.Invoke(this);
                else
                    onFailed?.Invoke(new NullReferenceException());
            },
            onFailed,
            true
        );
    }

    public override void Unload()
    {
        // A loader whose bundle was missing holds no request, and its failed handle unloads it all the same.
        asyncOperation?.Dispose();
        asyncOperation = null;
        asset = null;
    }
}
