using Engine;

/// <summary>A master table read from the built-in resources at "master/T/T"; the cache never makes one.</summary>
public class MasterResourcesAssetLoader<T> : MasterAssetLoader<T>
    where T : class
{
    public ResourcesAssetLoaderDelegator.Handler handler;

    // No handler is held before Load, after Unload, or when the delegator was going and gave none.
    public override bool isBusy => handler?.isBusy ?? false;

    public override float progress => handler?.progress ?? 0f;

    public override void Load(Action<IAssetLoader<T>> onSuccess, Action<Exception> onFailed)
    {
        var path = $"master/{typeof(T).Name}/{typeof(T).Name}";
        handler = ResourcesAssetLoaderDelegator.LoadAsync<TextAsset>(
            path,
            text => Open(text.bytes, onSuccess, onFailed),
            onFailed
        );
    }

    public override void Unload()
    {
        Destroy();
        ResourcesAssetLoaderDelegator.Unload(handler);
        handler = null;
    }
}
