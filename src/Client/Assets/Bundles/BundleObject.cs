using Engine;

namespace AssetBundleComponent;

/// <summary>
/// One manifest entry of a repository: it fetches or loads itself after its dependencies, which it finds in the
/// repository's table, and answers for the objects of its bundle while a load request on it is live.
/// </summary>
public class BundleObject
{
    public AssetBundleManager assetBundleManager;
    public BundleCacheFolder cache;
    public Dictionary<string, BundleObject> bundleObjectCollection;
    public readonly List<DownloadBundleRequest> downloadBundleRequestCollection = [];
    public readonly List<LoadBundleRequest> loadBundleRequestCollection = [];
    public string identifier;
    public string path;
    public string url;
    public Hash128 hash;
    public uint crc;
    public long length;
    public string[] dependencies;

    public BundleObject(
        AssetBundleManager manager,
        BundleCacheFolder cache,
        Dictionary<string, BundleObject> table,
        string identifier,
        string path,
        string url,
        Hash128 hash,
        uint crc,
        long length,
        string[] dependencies
    )
    {
        assetBundleManager = manager;
        this.cache = cache;
        bundleObjectCollection = table;
        this.identifier = identifier;
        this.path = path;
        this.url = url;
        this.hash = hash;
        this.crc = crc;
        this.length = length;
        // A manifest entry may store no dependency list at all; such a bundle depends on nothing.
        this.dependencies = dependencies ?? [];
    }

    public int referenceCount => downloadBundleRequestCollection.Count + loadBundleRequestCollection.Count;

    public bool isVersionCached
    {
        get
        {
            BundleCache.current = cache;
            return BundleCache.IsVersionCached(url, hash);
        }
    }

    /// <summary>The objects of the bundle while a load request on it holds them; null otherwise.</summary>
    public EngineObject[] objectCollection =>
        loadBundleRequestCollection.Count == 0 ? null : loadBundleRequestCollection[0].loadRequest?.assetCollection;

    public EngineObject this[string name] => objectCollection?.FirstOrDefault(asset => asset.name == name);

    public DownloadBundleRequest DownloadAsync(
        Action<BundleObject> onSuccess,
        Action<Exception> onFailed,
        bool downloadDependencies
    ) => DownloadAsync(onSuccess, onFailed, downloadDependencies, []);

    public LoadBundleRequest LoadAsync(
        Action<BundleObject> onSuccess,
        Action<Exception> onFailed,
        bool loadDependencies
    ) => LoadAsync(onSuccess, onFailed, loadDependencies, []);

    private DownloadBundleRequest DownloadAsync(
        Action<BundleObject> onSuccess,
        Action<Exception> onFailed,
        bool downloadDependencies,
        List<string> chain
    )
    {
        var request = new DownloadBundleRequest(this);
        return AfterDependencies(
            request,
            downloadBundleRequestCollection,
            assetBundleManager.RegisterDownloadProgressMonitor(this, request, onSuccess),
            assetBundleManager.Download,
            operation => request.downloadRequest = operation,
            downloadDependencies ? dependencies : [],
            chain,
            onFailed,
            (bundle, done) => bundle.DownloadAsync(done, onFailed, true, chain),
            children => request.downloadBundleRequestCollection = children
        );
    }

    private LoadBundleRequest LoadAsync(
        Action<BundleObject> onSuccess,
        Action<Exception> onFailed,
        bool loadDependencies,
        List<string> chain
    )
    {
        var request = new LoadBundleRequest(this);
        return AfterDependencies(
            request,
            loadBundleRequestCollection,
            assetBundleManager.RegisterLoadProgressMonitor(this, request, onSuccess),
            assetBundleManager.Load,
            operation => request.loadRequest = operation,
            loadDependencies ? dependencies : [],
            chain,
            onFailed,
            (bundle, done) => bundle.LoadAsync(done, onFailed, true, chain),
            children => request.loadBundleRequestCollection = children
        );
    }

    /// <summary>
    /// What a download and a load share: the request is held by this bundle, and the bundle is fetched once each of
    /// <paramref name="awaited"/> has finished the same request on itself. A dependency is requested while this
    /// bundle stands on <paramref name="chain"/>, so a cycle is found.
    /// </summary>
    private TRequest AfterDependencies<TRequest, TOperation>(
        TRequest request,
        List<TRequest> held,
        Action<BundleObject> finished,
        // The pipeline's download or load of one bundle.
        Func<
            BundleCacheFolder,
            string,
            string,
            Hash128,
            uint,
            Action<AssetBundleHandler>,
            Action<Exception>,
            TOperation
        > fetch,
        Action<TOperation> keep,
        string[] awaited,
        List<string> chain,
        Action<Exception> onFailed,
        Func<BundleObject, Action<BundleObject>, TRequest> requestDependency,
        Action<TRequest[]> setChildren
    )
    {
        // The caller's callbacks are optional here as in the pipeline: a request made without a success callback and
        // watched by no monitor tells nobody that it finished.
        var join = new SynchronizingObject(() =>
            keep(fetch(cache, identifier, url, hash, crc, _ => finished?.Invoke(this), onFailed))
        );
        chain.Add(identifier);
        var children = new List<TRequest>();
        foreach (var dependency in awaited)
        {
            var token = new SynchronizingObject.Semaphore(dependency);
            join.Add(token);
            if (Dependency(dependency, chain, onFailed) is { } bundle)
                children.Add(requestDependency(bundle, _ => join.Remove(token)));
        }
        chain.RemoveAt(chain.Count - 1);
        setChildren([.. children]);
        held.Add(request);
        join.Start();
        return request;
    }

    /// <summary>
    /// The dependency's bundle object, or null after reporting why not: a name the table lacks, or one already on the
    /// chain being requested. Either leaves the request waiting, not done, until its owner disposes it.
    /// </summary>
    private BundleObject Dependency(string dependency, List<string> chain, Action<Exception> onFailed)
    {
        if (chain.Contains(dependency))
        {
            onFailed?.Invoke(
                new DependencyCycleException(chain.SkipWhile(name => name != dependency).Append(dependency))
            );
            return null;
        }
        if (bundleObjectCollection.TryGetValue(dependency, out var bundle))
            return bundle;
        onFailed?.Invoke(
            new KeyNotFoundException($"Bundle {identifier} depends on {dependency}, which no entry names.")
        );
        return null;
    }

    public void Dispose(DownloadBundleRequest request) => downloadBundleRequestCollection.Remove(request);

    public void Dispose(LoadBundleRequest request) => loadBundleRequestCollection.Remove(request);
}
