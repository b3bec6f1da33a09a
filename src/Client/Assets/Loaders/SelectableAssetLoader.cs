/// <summary>The base of the feature loaders; <typeparamref name="TSelf"/> is the loader's own class.</summary>
public abstract class SelectableAssetLoader<TSelf> : IAssetLoader
    where TSelf : SelectableAssetLoader<TSelf>
{
    public abstract bool isBusy { get; }

    public abstract float progress { get; }

    public abstract void Unload();
}
