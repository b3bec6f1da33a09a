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
        // The built-in store holds whole scene objects, never a component alone, so the image is read off the
        // scene object; one without it is as absent as a missing resource.
        handler = ResourcesAssetLoaderDelegator.LoadAsync<SceneObject>(
            path,
            loaded =>
            {
                asset = loaded.GetComponent<T>();
                if (asset is not null)
                    onSuccess?.Invoke(this);
                else
                    onFailed?.Invoke(new AssetNotFoundException($"No {typeof(T).Name} resource at {path}.", path));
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
