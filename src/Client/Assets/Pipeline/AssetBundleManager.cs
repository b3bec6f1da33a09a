using Engine;

namespace AssetBundleComponent;

/// <summary>
/// The transfer manager: one per process, on a hidden object kept across scene loads and stepped once per frame.
/// It shares one handler per bundle file name among all requests, bounds concurrent transfers and loads by its two
/// pipelines, and holds back every result while a reported failure is not disposed.
/// </summary>
public class AssetBundleManager : Behaviour
{
    public FixedList<AssetBundleHandler> downloadAssetBundleHandlerCollection;
    public FixedList<AssetBundleHandler> loadAssetBundleHandlerCollection;
    public ErrorInterruptor errorInterruptor;
    public int[] timeoutCollection;
    public int forceTimeoutInterval;
    public readonly List<ProgressMonitor> progressMonitorCollection = [];
    public readonly List<AssetBundleHandler> assetBundleHandlerCollection = [];
    public readonly List<IAssetBundleRequest> assetBundleRequestCollection = [];

    private static bool _initialized;
    private static SceneObject _sceneObject;
    private static AssetBundleManager _instance;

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
        // Kept across loads; the engine saves no scene and shows none in an editor, so nothing needs hiding from either.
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

    /// <summary>
    /// A frame's steps. Bundles from the cache are fetched and loaded within one step, so their handlers leave the
    /// pipelines at its end; while that frees slots for requests still waiting, further steps follow within the
    /// frame's share of real time, rather than a pipeline's worth of cached bundles a frame. Transfers in flight
    /// still hold their slots, so no more than the pipelines' sizes ever run at once.
    /// </summary>
    protected override void Update()
    {
        var start = Time.realtimeSinceStartupAsDouble;
        while (
            Step()
            && assetBundleRequestCollection.Count > 0
            && Time.realtimeSinceStartupAsDouble - start < StepsPerFrameSeconds
        ) { }
    }

    // The real time a frame may spend on further steps: as much as a stage build's share of a frame. Decoding one
    // bundle often takes longer than a hundredth of a second, so a smaller share let a build through about one
    // bundle a frame, and every frame also pays its drawing.
    private const double StepsPerFrameSeconds = 0.03;

    /// <summary>
    /// One step: requests in order, then both pipelines, then handlers that nothing holds any more. Tells whether a
    /// request reported or a handler left a pipeline, so that another step may move things on.
    /// </summary>
    public bool Step()
    {
        var moved = false;
        for (var i = 0; i < assetBundleRequestCollection.Count; i++)
        {
            var request = assetBundleRequestCollection[i];
            request.Update();
            if (!request.isDone && !request.isDisposed)
                continue;
            assetBundleRequestCollection.RemoveAt(i);
            i--;
            moved = true;
        }
        moved |= StepPipeline(
            downloadAssetBundleHandlerCollection,
            static handler => handler.UpdateDownload(),
            static handler => handler.downloadIsDone
        );
        moved |= StepPipeline(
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
        return moved;
    }

    // Whether a handler left the pipeline.
    private static bool StepPipeline(
        FixedList<AssetBundleHandler> pipeline,
        Action<AssetBundleHandler> step,
        Func<AssetBundleHandler, bool> ended
    )
    {
        var left = false;
        for (var i = 0; i < pipeline.Count; i++)
        {
            var handler = pipeline[i];
            step(handler);
            if (!ended(handler))
                continue;
            pipeline.RemoveAt(i);
            i--;
            left = true;
        }
        return left;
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
