/*
 * Carries one bundle file from its address to loaded objects, in two routines that advance one
 * step per MoveNext. Load starts or joins the download, drives it to its end, then loads the
 * objects; Download can also run alone. Each routine waits for a place in a list taken from the
 * manager, and does not end while the shared error interruptor is locked. TransferAttempt performs
 * one try and leaves either assetBundle or exception on the handler. Requests register with Lock
 * and Unlock, which only keep count: neither starts work nor disposes anything.
 */
using System.Collections;
using Engine;

namespace AssetBundleComponent;

/// <summary>
/// One bundle file, shared by every request for it: its transfer with retries and stall abort, and the load of its
/// objects. Its two routines are plain step functions, stepped by the requests that hold it and by the pipelines.
/// </summary>
public class AssetBundleHandler
{
    public string key;
    public string identifier;
    public string url;
    public Hash128 hash;
    public uint crc;
    public BundleCacheFolder cache;
    /// <summary>
    /// This list and the next belong to the manager and are shared by its handlers. A refused Add
    /// is what makes a routine wait, so they bound how many handlers proceed at once.
    /// </summary>
    public FixedList<AssetBundleHandler> downloadAssetBundleHandlerCollection;
    public FixedList<AssetBundleHandler> loadAssetBundleHandlerCollection;
    public ErrorInterruptor errorInterruptor;
    /// <summary>
    /// One time-out for each attempt, so the length is also the number of tries: three values allow
    /// at most three transfers. An empty array allows none and leaves both assetBundle and
    /// exception null.
    /// </summary>
    public int[] timeoutCollection;
    public int forceTimeoutInterval;
    public readonly List<IAsyncOperation> asyncOperationCollection = [];
    /// <summary>
    /// Set while attempts are running and cleared after the last one, whereas the next field keeps
    /// the same request for progress readings.
    /// </summary>
    public BundleWebRequest engineWebRequest;
    public BundleWebRequest engineWebRequestAsyncOperation;
    public BundleAssetLoad assetBundleRequest;
    public IEnumerator downloadEnumerator;
    public IEnumerator loadEnumerator;
    public ContentBundle assetBundle;
    public EngineObject[] assetCollection;
    public Exception exception;
    public bool downloadIsDone;
    public bool loadIsDone;

    public AssetBundleHandler(
        AssetBundleManager manager,
        BundleCacheFolder cache,
        string key,
        string identifier,
        string url,
        Hash128 hash,
        uint crc
    )
    {
        this.key = key;
        this.identifier = identifier;
        this.url = url;
        this.hash = hash;
        this.crc = crc;
        this.cache = cache;
        downloadAssetBundleHandlerCollection = manager.downloadAssetBundleHandlerCollection;
        loadAssetBundleHandlerCollection = manager.loadAssetBundleHandlerCollection;
        errorInterruptor = manager.errorInterruptor;
        timeoutCollection = manager.timeoutCollection;
        forceTimeoutInterval = manager.forceTimeoutInterval;
    }

    /// <summary>
    /// Counts registrations, not distinct requests: one that locks twice must unlock twice before
    /// isLocked turns false.
    /// </summary>
    public int referenceCount => asyncOperationCollection.Count;

    public bool isLocked => asyncOperationCollection.Count > 0;

    public float downloadProgress => engineWebRequestAsyncOperation?.downloadProgress ?? 0f;

    public float loadProgress => assetBundleRequest?.progress ?? 0f;

    public void Lock(IAsyncOperation request) => asyncOperationCollection.Add(request);

    public bool Unlock(IAsyncOperation request) => asyncOperationCollection.Remove(request);

    /// <summary>
    /// Creates the routine on the first call and returns the same one afterwards, so several
    /// requests share one transfer. Nothing runs until it is stepped.
    /// </summary>
    public IEnumerator Download() => downloadEnumerator ??= DownloadRoutine();

    public IEnumerator Load() => loadEnumerator ??= LoadRoutine();

    /// <summary>
    /// Advances the shared routine by one step, whoever calls. The flag is set when MoveNext
    /// returns false, and later calls then do nothing.
    /// </summary>
    public void UpdateDownload()
    {
        if (downloadEnumerator is not null && !downloadIsDone)
            downloadIsDone = !downloadEnumerator.MoveNext();
    }

    public void UpdateLoad()
    {
        if (loadEnumerator is not null && !loadIsDone)
            loadIsDone = !loadEnumerator.MoveNext();
    }

    private IEnumerator DownloadRoutine()
    {
        while (!cache.ready)
            yield return null;
        while (!downloadAssetBundleHandlerCollection.Add(this))
            yield return null;
        BundleCache.current = cache;
        // Stops at the first attempt that yields a bundle; a failed one is followed by the next
        // time-out in the array.
        for (var attempt = 0; attempt < timeoutCollection.Length && assetBundle is null; attempt++)
        {
            var transfer = new TransferAttempt(this, timeoutCollection[attempt]);
            while (!transfer.Step())
                yield return null;
            transfer.Finish();
        }
        // The last attempt's operation stays until the handler goes, so a request on this file still reads how far
        // that transfer got.
        engineWebRequest = null;
        // Holds the routine open while an error is being dealt with, so downloadIsDone stays false
        // until the lock is released, even after a successful transfer.
        while (errorInterruptor.isLocked)
            yield return null;
    }

    private IEnumerator LoadRoutine()
    {
        Download();
        while (true)
        {
            // Steps through the shared method, not a private enumerator, so a download already
            // begun by another request is continued from where it stands.
            UpdateDownload();
            if (downloadIsDone)
                break;
            yield return null;
        }
        // The download failed: the load ends without objects, and any reason is already in
        // exception.
        if (assetBundle is null)
            yield break;
        while (!loadAssetBundleHandlerCollection.Add(this))
            yield return null;
        assetBundleRequest = assetBundle.LoadAllAssetsAsync();
        while (!assetBundleRequest.isDone)
            yield return null;
        // Only a null result counts as a failure; an empty array is accepted as a bundle without
        // objects.
        if (assetBundleRequest.allAssets is { } assets)
            assetCollection = assets;
        else
            exception = new LoadErrorException(identifier, url);
        while (errorInterruptor.isLocked)
            yield return null;
    }

    /// <summary>Forgets the routines and loaded objects, unloads the bundle with its objects and drops the transfer.</summary>
    public void Dispose()
    {
        downloadEnumerator = null;
        loadEnumerator = null;
        assetCollection = null;
        assetBundleRequest = null;
        // Passing true also destroys the objects loaded from the bundle, so no holder may use them
        // after this.
        assetBundle?.Unload(true);
        assetBundle = null;
        engineWebRequestAsyncOperation = null;
        // Still set here only if the handler goes in the middle of a transfer, because the routine
        // clears it once its attempts end.
        engineWebRequest?.Dispose();
        engineWebRequest = null;
    }

    /// <summary>One try of the transfer with its own time-out, watched for stalls.</summary>
    private sealed class TransferAttempt
    {
        private readonly AssetBundleHandler handler;
        private readonly BundleWebRequest request;
        private bool forced;
        private ulong lastCount;
        /// <summary>
        /// Time at which the byte count was first seen unchanged, or null while bytes are arriving.
        /// </summary>
        private double? stallStart;

        public TransferAttempt(AssetBundleHandler handler, int timeoutSeconds)
        {
            this.handler = handler;
            request = BundleWebRequest.GetAssetBundle(handler.url, handler.hash, handler.crc);
            request.timeout = timeoutSeconds;
            // A bundle fetched for its objects has them decoded off the main thread as it arrives, so that the load
            // which follows blocks no step of the frame; one only downloaded is just stored.
            request.prepareForLoad = handler.loadEnumerator is not null;
            handler.engineWebRequest = request;
            handler.engineWebRequestAsyncOperation = request;
            request.Send();
        }

        /// <summary>True once the transfer is done; otherwise watches the byte count and aborts a stalled one.</summary>
        public bool Step()
        {
            if (request.isDone)
                return true;
            // After an abort the watch stops, and later steps only wait for the request to report
            // that it is done.
            if (!forced)
                WatchForStall();
            return false;
        }

        /// <summary>
        /// Measures how long the byte count has stood still. With an interval of 10, a count
        /// unchanged since 100.0 is left alone at 109.9 and aborted at 110.0; one new byte in
        /// between clears the start. The count begins at 0, so waiting for the first byte is
        /// measured too. The interval must be above zero, as 0 would abort on the first watched
        /// step.
        /// </summary>
        private void WatchForStall()
        {
            var now = Time.realtimeSinceStartupAsDouble;
            var count = request.downloadedBytes;
            if (count != lastCount)
                stallStart = null;
            else
                stallStart ??= now;
            lastCount = count;
            var stalled = stallStart is { } start ? now - start : 0d;
            if (stalled < handler.forceTimeoutInterval)
                return;
            request.Abort();
            forced = true;
        }

        public void Finish()
        {
            // Checked first, so an abort by the stall watch is reported as a forced time-out
            // whatever error the request itself shows.
            if (forced)
                handler.exception = new ForceTimeoutException(handler.identifier, handler.url);
            else if (request.isHttpError)
                handler.exception = new HttpErrorException(
                    request.responseCode,
                    handler.identifier,
                    handler.url,
                    request.error
                );
            else if (request.isNetworkError)
                handler.exception = new NetworkErrorException(
                    request.responseCode,
                    handler.identifier,
                    handler.url,
                    request.error
                );
            else
            {
                handler.assetBundle = request.bundle;
                // A transfer without any reported error can still give no bundle; this keeps that
                // case from ending without an exception.
                if (handler.assetBundle is null)
                    handler.exception = new UnknownErrorException(handler.identifier, handler.url);
            }
            // Comes last, because the branches above still read the status, error text and bundle
            // from the request.
            request.Dispose();
        }
    }
}
