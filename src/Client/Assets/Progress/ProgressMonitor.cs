/*
 * Keeps two separate tallies, one for downloads and one for loads. Registering a request enters
 * its bundle in a table and returns an action that the requester has to call on success. Each
 * table maps a bundle to the requests that have succeeded for it, so the table's size is the
 * number of bundles requested, and a list going from empty to one marks a bundle as completed.
 * Each change of a count is reported through Callback.
 */
namespace AssetBundleComponent;

/// <summary>
/// Counts the bundles requested and completed while it is attached to the manager, for loading and download
/// screens. A bundle counts once however often it is requested or succeeds; counts only grow.
/// </summary>
public class ProgressMonitor
{
    public delegate void ProgressMonitorCallback(
        int downloadCount,
        int loadCount,
        int downloadRequestCount,
        int loadRequestCount
    );

    /// <summary>
    /// Called when a bundle is first registered, not when it completes.
    /// </summary>
    public delegate void ProgressUpdatedCallback(BundleObject bundleObject);

    /// <summary>
    /// The key is there from the first registration; the list stays empty until a request succeeds.
    /// </summary>
    public readonly Dictionary<BundleObject, List<DownloadBundleRequest>> downloadRequestBundleObjectCollection = [];
    public readonly Dictionary<BundleObject, List<LoadBundleRequest>> loadRequestBundleObjectCollection = [];
    public ProgressMonitorCallback progressMonitorCallback;
    public ProgressUpdatedCallback downloadProgressUpdatedCallback;
    public ProgressUpdatedCallback loadProgressUpdatedCallback;

    public ProgressMonitor(
        ProgressMonitorCallback progressMonitorCallback,
        ProgressUpdatedCallback downloadProgressUpdatedCallback,
        ProgressUpdatedCallback loadProgressUpdatedCallback
    )
    {
        this.progressMonitorCallback = progressMonitorCallback;
        this.downloadProgressUpdatedCallback = downloadProgressUpdatedCallback;
        this.loadProgressUpdatedCallback = loadProgressUpdatedCallback;
    }

    public int downloadCount { get; private set; }

    public int loadCount { get; private set; }

    /// <summary>
    /// Two requests for one bundle share a list: the request count rises to 1 once, the first
    /// success makes downloadCount 1, and the second finds two entries and changes nothing.
    /// </summary>
    public Action<BundleObject> RegisterDownloadBundleRequest(BundleObject bundleObject, DownloadBundleRequest request)
    {
        var succeeded = Register(downloadRequestBundleObjectCollection, bundleObject, downloadProgressUpdatedCallback);
        return _ =>
        {
            succeeded.Add(request);
            if (succeeded.Count != 1)
                return;
            downloadCount++;
            Callback();
        };
    }

    /// <summary>
    /// Counts apart from the downloads, so a bundle that is both downloaded and loaded counts once
    /// in each tally.
    /// </summary>
    public Action<BundleObject> RegisterLoadBundleRequest(BundleObject bundleObject, LoadBundleRequest request)
    {
        var succeeded = Register(loadRequestBundleObjectCollection, bundleObject, loadProgressUpdatedCallback);
        return _ =>
        {
            succeeded.Add(request);
            if (succeeded.Count != 1)
                return;
            loadCount++;
            Callback();
        };
    }

    private List<T> Register<T>(
        Dictionary<BundleObject, List<T>> collection,
        BundleObject bundleObject,
        ProgressUpdatedCallback registered
    )
    {
        // A bundle already known gets its existing list back, with no report, since no count has
        // changed.
        if (collection.TryGetValue(bundleObject, out var list))
            return list;
        list = [];
        collection.Add(bundleObject, list);
        // Comes after the bundle is in the table, so a callback that reads the counts already
        // finds it included.
        registered?.Invoke(bundleObject);
        Callback();
        return list;
    }

    /// <summary>Reports the four counts to the progress callback, when there is one.</summary>
    public void Callback() =>
        progressMonitorCallback?.Invoke(
            downloadCount,
            loadCount,
            downloadRequestBundleObjectCollection.Count,
            loadRequestBundleObjectCollection.Count
        );
}
