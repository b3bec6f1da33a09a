using AssetBundleComponent;
using Engine;

/// <summary>A master table read from its own bundle "master/T", whose text asset named like T holds the enciphered table.</summary>
public class MasterBundleAssetLoader<T> : MasterAssetLoader<T>
    where T : class
{
    private static string identifier;

    public IAsyncOperation asyncOperation;

    // Requests replaced by a later load that have not answered yet.
    private readonly List<IAsyncOperation> superseded = [];

    public static string GetIdentifier() => identifier ??= "master/" + typeof(T).Name;

    public override bool isBusy => asyncOperation is not null;

    public override float progress => asyncOperation?.progress ?? 0f;

    public override void Load(Action<IAssetLoader<T>> onSuccess, Action<Exception> onFailed)
    {
        if (isBusy)
            Log.Error($"{typeof(T).Name} is already loading.");
        var bundle = RepositoryCluster.instance[GetIdentifier()];
        // A table the content does not ship has no bundle to load: the caller hears it as a missing bundle, in the
        // words of the other bundle loaders, rather than the load breaking off unreported.
        if (bundle is null)
        {
            onFailed?.Invoke(new AssetNotFoundException($"Bundle not found: {GetIdentifier()}"));
            return;
        }
        // A request that a newer load replaces still answers its own caller, and is let go once it has answered.
        // Disposing it at once would leave that caller waiting for ever on a join that holds this loader; keeping
        // it would hold its bundle with nobody left to dispose it.
        if (asyncOperation is not null)
            superseded.Add(asyncOperation);
        LoadBundleRequest request = null;
        request = bundle.LoadAsync(
            loaded =>
            {
                try
                {
                    Complete(loaded, onSuccess, onFailed);
                }
                finally
                {
                    LetGo(request);
                }
            },
            error =>
            {
                try
                {
                    onFailed?.Invoke(error);
                }
                finally
                {
                    LetGo(request);
                }
            },
            true
        );
        asyncOperation = request;
    }

    private void LetGo(IAsyncOperation request)
    {
        if (request is not null && superseded.Remove(request))
            request.Dispose();
    }

    private void Complete(BundleObject loaded, Action<IAssetLoader<T>> onSuccess, Action<Exception> onFailed)
    {
        // A bundle without the table's text asset leaves nothing to open: the caller hears it as not found.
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
        foreach (var request in superseded)
            request.Dispose();
        superseded.Clear();
        // A cached loader that was only read and never loaded holds no request when its cache is cleared.
        asyncOperation?.Dispose();
        asyncOperation = null;
    }
}
