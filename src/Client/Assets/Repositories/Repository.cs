using System.Collections;
using Engine;

namespace AssetBundleComponent;

/// <summary>
/// A set of bundles described by one manifest, with its own cache folder. Loading the manifest turns its entries
/// into a table of bundle objects in manifest order; clearing releases the manifest and empties the table.
/// </summary>
public partial class Repository
{
    public string identifier = "";
    public ManifestObjectInstantiator manifestObjectInstantiator;
    public BundleObjectInstantiator bundleObjectInstantiator;
    public int numberOfBundlesToProgress;
    public AssetBundleManager assetBundleManager;
    public BundleCacheFolder cache;
    public RepositoryRequest repositoryRequest;
    public readonly Dictionary<string, BundleObject> bundleObjectCollection = [];

    public BundleObject this[string id] => bundleObjectCollection.GetValueOrDefault(id);

    public void Initialize(AssetBundleManager manager)
    {
        assetBundleManager = manager;
        cache = CreateCacheDirectory(identifier);
    }

    /// <summary>Makes the repository's folder under the stored-data folder and registers it with the bundle cache.</summary>
    public static BundleCacheFolder CreateCacheDirectory(string identifier)
    {
        var path = Path.Combine(DataFolders.persistentDataPath, identifier);
        CreateDirectoryRecursive(path);
        return BundleCache.AddCacheFolder(path);
    }

    public static void CreateDirectoryRecursive(string path) => Directory.CreateDirectory(path);

    public bool CleanCache() => BundleCache.ClearCache(cache);

    public List<string> GetIdentiferCollection() => [.. bundleObjectCollection.Keys];

    public void CollectBundleObject(
        Action<List<BundleObject>> onFinished,
        Predicate<BundleObject> match,
        bool recursive
    ) =>
        assetBundleManager.StartRoutine(
            new BundleObjectCollector(this, onFinished, match, recursive, numberOfBundlesToProgress).Run()
        );

    public void LoadAsync(string platform, IManifestKey key, Action<Repository> onSuccess, Action<Exception> onFailed)
    {
        Clear();
        repositoryRequest = new RepositoryRequest();
        var manifest = manifestObjectInstantiator.Instantiate(
            assetBundleManager,
            cache,
            platform,
            key.hash128,
            key.crc,
            key.length
        );
        repositoryRequest.loadManifestRequest = manifest.LoadAsync(
            loaded => assetBundleManager.StartRoutine(CreateBundleObjectCollection(loaded, platform, onSuccess)),
            onFailed
        );
    }

    /// <summary>Fills the table from the manifest in time slices, giving the frame back once a frame's budget is spent.</summary>
    public IEnumerator CreateBundleObjectCollection(
        IManifestObject manifest,
        string platform,
        Action<Repository> onFinished
    )
    {
        var budgetMilliseconds = FrameBudgetMilliseconds();
        var watch = new FrameSliceTimer();
        var entries = manifest.manifestEntryCollection;
        for (var i = 0; i < entries.Length; i++)
        {
            AddEntry(entries[i], platform);
            if (!SliceDue(i, watch, budgetMilliseconds))
                continue;
            yield return null;
            watch.Restart();
        }
        // The developer test scene loads the download repository without a completion callback.
        onFinished?.Invoke(this);
    }

    private void AddEntry(IManifestEntry entry, string platform)
    {
        var bundle = bundleObjectInstantiator.Instantiate(
            assetBundleManager,
            cache,
            bundleObjectCollection,
            entry.identifier,
            entry.path,
            platform,
            entry.hash,
            entry.crc,
            entry.length,
            entry.dependencies
        );
        // The manifest comes from the content server: a path that would climb out of its folder is not followed.
        if (!IsInsidePlatformFolder(bundle.url, platform))
        {
            Log.Error(
                $"The manifest entry {entry.identifier} has the path \"{entry.path}\", which leaves its folder; it is skipped."
            );
            return;
        }
        bundleObjectCollection[entry.identifier] = bundle;
    }

    private bool IsInsidePlatformFolder(string url, string platform) =>
        url.StartsWith(
            bundleObjectInstantiator.bundleUri.GetPlatformPath(platform).AbsoluteUri,
            StringComparison.Ordinal
        )
        && BundleCache.FileNameOf(url) is { Length: > 0 } name
        && name is not ("." or "..");

    /// <summary>True at every n-th entry once more than the budget has passed (n of 0 or less never).</summary>
    internal bool SliceDue(int position, FrameSliceTimer watch, double budgetMilliseconds) =>
        numberOfBundlesToProgress > 0
        && position % numberOfBundlesToProgress == numberOfBundlesToProgress - 1
        && watch.ElapsedMilliseconds > budgetMilliseconds;

    /// <summary>One frame in milliseconds; unbounded at a frame rate of 0, negative below it.</summary>
    internal static double FrameBudgetMilliseconds() =>
        Application.targetFrameRate == 0 ? double.PositiveInfinity : 1000d / Application.targetFrameRate;

    /// <summary>Releases the manifest (and any error lock its failed load holds), the table's live requests, and empties it.</summary>
    public void Clear()
    {
        if (repositoryRequest is not null)
        {
            repositoryRequest.loadManifestRequest?.Dispose();
            repositoryRequest.loadManifestRequest = null;
            repositoryRequest = null;
        }
        foreach (var bundle in bundleObjectCollection.Values)
            ReleaseAbandonedRequests(bundle);
        bundleObjectCollection.Clear();
    }

    public bool IsResolvedManifest() => repositoryRequest is not null;

    // A failed request left on a cleared table can never be disposed by anyone and would hold the error lock for
    // the rest of the process, so clearing releases it. Requests that succeeded keep working until their owners
    // dispose them.
    private void ReleaseAbandonedRequests(BundleObject bundle)
    {
        var locks = assetBundleManager.errorInterruptor.assetBundleRequestCollection;
        foreach (var request in bundle.downloadBundleRequestCollection.ToArray())
            if (request.downloadRequest is { } own && locks.Contains(own))
                request.Dispose();
        foreach (var request in bundle.loadBundleRequestCollection.ToArray())
            if (request.loadRequest is { } own && locks.Contains(own))
                request.Dispose();
    }
}
