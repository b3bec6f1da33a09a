using Engine;

namespace AssetBundleComponent;

/// <summary>
/// The transfer manager: one per process, on a hidden object kept across scene loads and stepped once per frame.
/// It shares one handler per bundle file name among all requests, bounds concurrent transfers and loads by its two
/// pipelines, and holds back every result while a reported failure is not disposed.
/// </summary>
public class AssetBundleManager : Behaviour
{
    private static bool _initialized;
    private static SceneObject _sceneObject;
    private static AssetBundleManager _instance;

    public FixedList<AssetBundleHandler> downloadAssetBundleHandlerCollection;
    public FixedList<AssetBundleHandler> loadAssetBundleHandlerCollection;
    public ErrorInterruptor errorInterruptor;
    public int[] timeoutCollection;
    public int forceTimeoutInterval;
    public readonly List<ProgressMonitor> progressMonitorCollection = [];
    public readonly List<AssetBundleHandler> assetBundleHandlerCollection = [];
    public readonly List<IAssetBundleRequest> assetBundleRequestCollection = [];

    /// <summary>The manager; the first call creates it, later calls ignore the arguments.</summary>
    public static AssetBundleManager Instantiate(
        int downloadPipelineSize,
        int loadPipelineSize,
        int[] timeoutCollection,
        int forceTimeoutInterval
    )
    {
        if (_initialized && _instance)
            return _instance;
        if (timeoutCollection is not { Length: > 0 })
            throw new ArgumentException(
                "A bundle manager needs at least one transfer time-out.",
                nameof(timeoutCollection)
            );
        _sceneObject = new SceneObject(nameof(AssetBundleManager));
        KeepAcrossLoads(_sceneObject);
        _instance = _sceneObject.AddComponent<AssetBundleManager>();
        _instance.downloadAssetBundleHandlerCollection = new FixedList<AssetBundleHandler>(downloadPipelineSize);
        _instance.loadAssetBundleHandlerCollection = new FixedList<AssetBundleHandler>(loadPipelineSize);
        _instance.errorInterruptor = new ErrorInterruptor();
        _instance.timeoutCollection = timeoutCollection;
        _instance.forceTimeoutInterval = forceTimeoutInterval;
        _initialized = true;
        return _instance;
    }

    public DownloadRequest Download(
        BundleCacheFolder cache,
        string identifier,
        string url,
        Hash128 hash,
        uint crc,
        Action<AssetBundleHandler> onSuccess,
        Action<Exception> onFailed
    )
    {
        var request = new DownloadRequest(
            errorInterruptor,
            HandlerFor(cache, identifier, url, hash, crc),
            onSuccess,
            onFailed
        );
        assetBundleRequestCollection.Add(request);
        return request;
    }

    /// <summary>A request for the bundle's objects; the transfer is part of it.</summary>
    public LoadRequest Load(
        BundleCacheFolder cache,
        string identifier,
        string url,
        Hash128 hash,
        uint crc,
        Action<AssetBundleHandler> onSuccess,
        Action<Exception> onFailed
    )
    {
        var request = new LoadRequest(
            errorInterruptor,
            HandlerFor(cache, identifier, url, hash, crc),
            onSuccess,
            onFailed
        );
        assetBundleRequestCollection.Add(request);
        return request;
    }

    private AssetBundleHandler HandlerFor(
        BundleCacheFolder cache,
        string identifier,
        string url,
        Hash128 hash,
        uint crc
    )
    {
        var key = BundleCache.FileNameOf(url);
        var handler = assetBundleHandlerCollection.FirstOrDefault(known => known.key == key);
        if (handler is not null)
            return handler;
        handler = new AssetBundleHandler(this, cache, key, identifier, url, hash, crc);
        assetBundleHandlerCollection.Add(handler);
        return handler;
    }

    public void AttachProgressMonitor(ProgressMonitor monitor) => progressMonitorCollection.Add(monitor);

    public void DetachProgressMonitor(ProgressMonitor monitor) => progressMonitorCollection.Remove(monitor);

    /// <summary>The caller's success callback followed by every attached monitor's completion, in attach order.</summary>
    public Action<BundleObject> RegisterDownloadProgressMonitor(
        BundleObject bundleObject,
        DownloadBundleRequest request,
        Action<BundleObject> onSuccess
    )
    {
        var combined = onSuccess;
        foreach (var monitor in progressMonitorCollection)
            combined += monitor.RegisterDownloadBundleRequest(bundleObject, request);
        return combined;
    }

    public Action<BundleObject> RegisterLoadProgressMonitor(
        BundleObject bundleObject,
        LoadBundleRequest request,
        Action<BundleObject> onSuccess
    )
    {
        var combined = onSuccess;
        foreach (var monitor in progressMonitorCollection)
            combined += monitor.RegisterLoadBundleRequest(bundleObject, request);
        return combined;
    }

    protected override void Update() => Step();

    /// <summary>One step: requests in order, then both pipelines, then handlers that nothing holds any more.</summary>
    public void Step()
    {
        for (var i = 0; i < assetBundleRequestCollection.Count; i++)
        {
            var request = assetBundleRequestCollection[i];
            request.Update();
            if (!request.isDone && !request.isDisposed)
                continue;
            assetBundleRequestCollection.RemoveAt(i);
            i--;
        }
        StepPipeline(
            downloadAssetBundleHandlerCollection,
            static handler => handler.UpdateDownload(),
            static handler => handler.downloadIsDone
        );
        StepPipeline(
            loadAssetBundleHandlerCollection,
            static handler => handler.UpdateLoad(),
            static handler => handler.loadIsDone
        );
        for (var i = 0; i < assetBundleHandlerCollection.Count; i++)
        {
            var handler = assetBundleHandlerCollection[i];
            if (
                handler.isLocked
                || downloadAssetBundleHandlerCollection.Contains(handler)
                || loadAssetBundleHandlerCollection.Contains(handler)
            )
                continue;
            handler.Dispose();
            assetBundleHandlerCollection.RemoveAt(i);
            i--;
        }
    }

    private static void StepPipeline(
        FixedList<AssetBundleHandler> pipeline,
        Action<AssetBundleHandler> step,
        Func<AssetBundleHandler, bool> ended
    )
    {
        for (var i = 0; i < pipeline.Count; i++)
        {
            var handler = pipeline[i];
            step(handler);
            if (!ended(handler))
                continue;
            pipeline.RemoveAt(i);
            i--;
        }
    }

    /// <summary>Forgets the single manager (tests start each case afresh).</summary>
    internal static void ResetForTests()
    {
        if (_sceneObject)
            DestroyImmediate(_sceneObject);
        _sceneObject = null;
        _instance = null;
        _initialized = false;
    }
}
