using AssetBundleComponent;
using Engine;

/// <summary>A master table read from its own bundle "master/T", whose text asset named like T holds the enciphered table.</summary>
public class MasterBundleAssetLoader<T> : MasterAssetLoader<T>
    where T : class
{
    private static string identifier;

    public IAsyncOperation asyncOperation;

    public static string GetIdentifier() => identifier ??= "master/" + typeof(T).Name;

    public override bool isBusy => asyncOperation is not null;

    public override float progress => asyncOperation?.progress ?? 0f;

    public override void Load(Action<IAssetLoader<T>> onSuccess, Action<Exception> onFailed)
    {
        if (isBusy)
            Log.Error($"{typeof(T).Name} is already loading.");
        var bundle = RepositoryCluster.instance[GetIdentifier()];
        if (bundle is null)
        {
            onFailed?.Invoke(new AssetNotFoundException($"Bundle not found: {GetIdentifier()}"));
            return;
        }
        // The older request is let go rather than left holding its bundle with nobody to dispose it.
        var previous = asyncOperation;
        asyncOperation = bundle.LoadAsync(loaded => Complete(loaded, onSuccess, onFailed), onFailed, true);
        previous?.Dispose();
    }

    private void Complete(BundleObject loaded, Action<IAssetLoader<T>> onSuccess, Action<Exception> onFailed)
    {
        if (loaded[typeof(T).Name] is not TextAsset text)
        {
            onFailed?.Invoke(
                new AssetNotFoundException(
                    $"{GetIdentifier()}/{typeof(T).Name} of type {nameof(TextAsset)} is not found"
                )
            );
            return;
        }
        Open(text.bytes, onSuccess, onFailed);
    }

    public override void Unload()
    {
        Destroy();
        asyncOperation?.Dispose();
        asyncOperation = null;
    }
}
