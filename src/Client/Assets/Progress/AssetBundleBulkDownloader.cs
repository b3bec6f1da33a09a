/*
 * Works in three steps that the caller runs in order, each after the callback of the one before:
 * read the exclusion prefixes, collect the bundles to fetch, download them. The steps share
 * ignoreIdentifierPrefixes and downloadBundleObjects, and the requests table holds what is still
 * in flight. Completion, failure and Dispose all pass through DisposeRequests, which releases
 * those requests and gives the sleep setting back to the system.
 */
using AssetBundleComponent;
using Engine;
using Nemor;

/// <summary>
/// Fetches ahead of play every bundle of the download repository that the cache lacks, minus exclusions. Each
/// finished request is disposed at once, so the bundles end up in the cache without staying loaded.
/// </summary>
public partial class AssetBundleBulkDownloader : IDisposable
{
    public const int DownloadRepositoryIndex = 1;
    public const string PrefixTableMissingMessage = "MasterAssetDownloadBuildinが読み込まれていません";

    /// <summary>
    /// Matched as plain starts of the identifier, not as whole folders: "map/prefabs/battle_en"
    /// also leaves out "map/prefabs/battle_entry".
    /// </summary>
    public static readonly string[] ProductionIgnoreSettings =
    [
        "map/prefabs/z_",
        "map/prefabs/battle_en",
        "map/prefabs/battle_fd",
    ];

    public readonly List<string> ignoreIdentifierPrefixes = [];
    public List<BundleObject> downloadBundleObjects = [];
    public readonly Dictionary<DownloadBundleRequest, BundleObject> requests = [];
    private Action onCompleted;
    private Action<Exception> onFailed;

    public void LoadIgnoreIdentifierPrefixesAsync(Action onSuccess, Action<Exception> onFailed)
    {
        // Emptied first, so that a repeated load does not list the prefixes twice.
        ignoreIdentifierPrefixes.Clear();
        var loader = MasterAssetLoader<MasterAssetDownloadBuildin>.GetInstanceFromCache(
            MasterAssetDownloadBuildin.GetRootAsMasterAssetDownloadBuildin
        );
        var join = new global::SynchronizingObject(() => ReadPrefixes(loader, onSuccess, onFailed));
        if (!loader.isBusy)
        {
            join.Add(loader);
            loader.Load(_ => join.Remove(loader), onFailed);
        }
        join.Start();
    }

    private void ReadPrefixes(
        MasterAssetLoader<MasterAssetDownloadBuildin> loader,
        Action onSuccess,
        Action<Exception> onFailed
    )
    {
        // Without the table this fails instead of going on, because an empty prefix list would let
        // the excluded bundles through.
        if (loader.asset is not { } table)
        {
            onFailed(new InvalidOperationException(PrefixTableMissingMessage));
            return;
        }
        // A row without a prefix leaves nothing out: as an empty prefix it would match every bundle.
        for (var i = 0; i < table.DataLength; i++)
            if (table.GetData(i).IgnoreIdentifierPrefix is { Length: > 0 } prefix)
                ignoreIdentifierPrefixes.Add(prefix);
        // The prefixes now stand in the list as strings, so the table is no longer needed.
        loader.Unload();
        onSuccess();
    }

    /// <summary>
    /// Leaves the prefixes from the master table out of account, so it needs no earlier load of
    /// them; only the fixed exclusions and the cache count.
    /// </summary>
    public void CollectFullDownloadBundleObjectsAsync(Action onFinished) =>
        Collect(bundle => !IsProductionIgnored(bundle) && !IsCached(bundle), onFinished);

    /// <summary>
    /// Needs the prefixes loaded beforehand; with an empty list only the fixed exclusions and the
    /// cache hold a bundle back.
    /// </summary>
    public void CollectBulkDownloadBundleObjectAsync(Action onFinished) =>
        Collect(bundle => IsSubjectToDownload(bundle) && !IsProductionIgnored(bundle) && !IsCached(bundle), onFinished);

    /// <summary>
    /// The predicate judges each bundle by itself: a dependency can be collected although the
    /// bundle that names it is rejected.
    /// </summary>
    private void Collect(Predicate<BundleObject> match, Action onFinished) =>
        RepositoryCluster.instance.CollectBundleObject(
            DownloadRepositoryIndex,
            collected =>
            {
                downloadBundleObjects = collected;
                onFinished();
            },
            match,
            true
        );

    public bool ExistsDownloadBundleObjects() => downloadBundleObjects.Count > 0;

    /// <summary>
    /// Gives 0 for an empty list, and means something only after a collect step has finished.
    /// </summary>
    public long GetTotalDownloadLength() => downloadBundleObjects.Sum(bundle => bundle.length);

    public void DownloadAsync(Action onCompleted, Action<Exception> onFailed)
    {
        this.onCompleted = onCompleted;
        this.onFailed = onFailed;
        if (downloadBundleObjects.Count == 0)
        {
            OnCompleted();
            return;
        }
        var join = new global::SynchronizingObject(OnCompleted);
        // Keeps the device awake during the download; DisposeRequests undoes it on every way out.
        Application.sleepTimeout = Application.NeverSleep;
        foreach (var bundle in downloadBundleObjects)
        {
            join.Add(bundle);
            // Declared before the call so that the success callback can capture the variable and
            // dispose the request it belongs to.
            DownloadBundleRequest request = null;
            request = bundle.DownloadAsync(
                _ =>
                {
                    request.Dispose();
                    requests.Remove(request);
                    join.Remove(bundle);
                },
                OnFailed,
                false
            );
            requests[request] = bundle;
        }
        // Started only after the loop, when every bundle has been added.
        join.Start();
    }

    public bool IsSubjectToDownload(BundleObject bundle) =>
        !ignoreIdentifierPrefixes.Any(prefix => bundle.identifier.StartsWith(prefix, StringComparison.Ordinal));

    public bool IsProductionIgnored(BundleObject bundle) =>
        ProductionIgnoreSettings.Any(prefix => bundle.identifier.StartsWith(prefix, StringComparison.Ordinal));

    public bool IsCached(BundleObject bundle) => bundle.isVersionCached;

    public void OnCompleted()
    {
        // Released before the caller hears of it: if the callback starts another download, a later
        // release would dispose the new requests and end its hold on sleep.
        DisposeRequests();
        onCompleted?.Invoke();
    }

    public void OnFailed(Exception exception)
    {
        DisposeRequests();
        onFailed?.Invoke(exception);
    }

    public void DisposeRequests()
    {
        // Loops over a copy, so an entry that leaves the table during a Dispose cannot break the
        // enumeration.
        foreach (var request in requests.Keys.ToArray())
            request.Dispose();
        requests.Clear();
        Application.sleepTimeout = Application.SystemSetting;
    }

    public void Dispose()
    {
        // The callbacks go first, so nothing that happens during the release reaches the caller.
        onCompleted = null;
        onFailed = null;
        ignoreIdentifierPrefixes.Clear();
        downloadBundleObjects.Clear();
        DisposeRequests();
    }
}
