using AssetBundleComponent;

namespace Corvel.StageBuilder;

/// <summary>
/// A build step that loads assets: it starts its loads in <see cref="PrepareLoaders"/>, waits until every one has
/// reported, then lets the subclass store the results in <see cref="OnLoadedAll"/>. Every loader is kept in the
/// environment under a stable key, so a retried battle takes it over instead of loading again. A load failure is
/// kept and raised from the next step.
/// </summary>
public abstract class LoaderTaskOperator : TaskOperator
{
    protected Environment Environment;
    protected SynchronizingObject Sync;
    protected Exception Error;
    protected bool Finished;

    public override void Enter(Environment env)
    {
        Environment = env;
        Sync = new SynchronizingObject(OnAllLoaded);
        PrepareLoaders(env);
        Sync.Start();
    }

    public override TaskState Execute(Environment env)
    {
        if (Error != null)
            throw Error;
        return Finished ? TaskState.SUCCESS : TaskState.WAITING;
    }

    /// <summary>Registers this step's loads through <see cref="RegisterLoader{T}"/>.</summary>
    protected abstract void PrepareLoaders(Environment env);

    /// <summary>Runs once every load has reported.</summary>
    protected virtual void OnLoadedAll(Environment env) { }

    /// <summary>
    /// Starts one load under the key made of this operator's class, the loader's class and <paramref name="key"/>.
    /// On a retry a loader cached under that key is handed to <paramref name="onLoaded"/> at once instead.
    /// </summary>
    protected void RegisterLoader<T>(
        string key,
        IAssetLoader<T> loader,
        Action<IAssetLoader<T>> onLoaded = null,
        Action<Exception> onError = null,
        bool ignoreDuplicate = false
    )
    {
        var fullKey = GenerateLoaderKey(key, loader);
        if (Environment.IsRetry && Environment.Loaders.TryGetValue(fullKey, out var cached))
        {
            if (cached is not IAssetLoader<T> typed)
                throw new InvalidOperationException(
                    $"Invalid loader: key={fullKey}, expected={loader.GetType().Name}, cached={cached.GetType().Name}"
                );
            onLoaded?.Invoke(typed);
            return;
        }
        if (!Environment.Loaders.TryAdd(fullKey, loader))
        {
            if (ignoreDuplicate)
                return;
            throw new InvalidOperationException("Duplicate loader key: " + fullKey);
        }
        var loaderClass = loader.GetType().Name;
        StageBuilderLog.Write("Start loading", this, loaderClass);
        Sync.Add(loader);
        loader.Load(
            loaded =>
            {
                StageBuilderLog.Write("Finish loading", this, loaderClass);
                if (onLoaded != null)
                {
                    StageBuilderLog.Write("Start loading-callback", this, loaderClass);
                    onLoaded(loaded);
                    StageBuilderLog.Write("Finish loading-callback", this, loaderClass);
                }
                Sync.Remove(loaded);
            },
            onError ?? (e => RaiseError(new InvalidOperationException(typeof(T).Name, e)))
        );
    }

    protected string GenerateLoaderKey<T>(string key, IAssetLoader<T> loader) =>
        string.Join(":", GetType().Name, loader.GetType().Name, key);

    /// <summary>A loader's own key from several words; nothing is escaped.</summary>
    protected static string GenerateLoaderKey(params string[] tags) => string.Join(":", tags);

    /// <summary>Records a failure for the next step to raise; a later one replaces an earlier one.</summary>
    protected void RaiseError(Exception e) => Error = e;

    private void OnAllLoaded()
    {
        StageBuilderLog.Write("Start all-callback", this);
        OnLoadedAll(Environment);
        StageBuilderLog.Write("Finish all-callback", this);
        Finished = true;
    }
}
