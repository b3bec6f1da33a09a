using Engine;

/// <summary>The built-in resource variant of the image loader, at "Img/prefix/assetString/mainAssetName".</summary>
public class ImageResourcesAssetLoader<T> : ImageAssetLoader<T>
    where T : Component
{
    public ResourcesAssetLoaderDelegator.Handler handler;

    public override bool isBusy => handler?.isBusy ?? false;

    public override float progress => handler?.progress ?? 0f;

    public override void Load(Action<IAssetLoader<T>> onSuccess, Action<Exception> onFailed)
    {
        var path = $"Img/{prefix}/{assetString}/{mainAssetName}";
        handler = ResourcesAssetLoaderDelegator.LoadAsync<SceneObject>(
            path,
            loaded =>
            {
                asset = loaded.GetComponent<T>();
                onSuccess?.Invoke(this);
            },
            onFailed
        );
    }

    /// <summary>Leaves the shared request; the asset keeps its value.</summary>
    public override void Unload()
    {
        ResourcesAssetLoaderDelegator.Unload(handler);
        handler = null;
    }
}
