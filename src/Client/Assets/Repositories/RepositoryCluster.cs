using Engine;

namespace AssetBundleComponent;

/// <summary>
/// The one configuration of the bundle system: the repositories by index (0 built-in, 1 download), the pipeline
/// settings, and the manager made on first use. Lookups by identifier answer from the highest index first, so a
/// downloaded bundle replaces a built-in one of the same identifier.
/// </summary>
public class RepositoryCluster
{
    public const string ResourceName = nameof(RepositoryCluster);

    private static RepositoryCluster _instance;

    public int manifestPipelineSize;
    public int bundleDownloadPipelineSize = 4;
    public int bundleLoadPipelineSize = 4;
    public int[] timeoutCollection = [];
    public int forceTimeoutInterval;
    public Repository[] repositoryCollection = [];

    public AssetBundleManager assetBundleManager { get; set; }

    /// <summary>The cluster, read from the built-in resource on first access, with its manager and cache folders.</summary>
    public static RepositoryCluster instance => _instance ??= Setup(RepositoryClusterReader.Load(ResourceName));

    /// <summary>The cluster if it has been set up, else null; asking never sets it up.</summary>
    public static RepositoryCluster current => _instance;

    /// <summary>Installs a cluster built elsewhere (the content tools and tests), setting it up as on first access.</summary>
    public static RepositoryCluster Use(RepositoryCluster cluster) => _instance = Setup(cluster);

    private static RepositoryCluster Setup(RepositoryCluster cluster)
    {
        cluster.assetBundleManager = AssetBundleManager.Instantiate(
            cluster.bundleDownloadPipelineSize,
            cluster.bundleLoadPipelineSize,
            cluster.timeoutCollection,
            cluster.forceTimeoutInterval
        );
        foreach (var repository in cluster.repositoryCollection)
            repository.Initialize(cluster.assetBundleManager);
        return cluster;
    }

    public void AttachProgressMonitor(ProgressMonitor monitor) => assetBundleManager.AttachProgressMonitor(monitor);

    public void DetachProgressMonitor(ProgressMonitor monitor) => assetBundleManager.DetachProgressMonitor(monitor);

    public void LoadAsync(
        int index,
        string platform,
        IManifestKey key,
        Action<Repository> onSuccess,
        Action<Exception> onFailed
    ) => repositoryCollection[index].LoadAsync(platform, key, onSuccess, onFailed);

    public void Clear(int index) => repositoryCollection[index].Clear();

    public void Clear()
    {
        foreach (var repository in repositoryCollection)
            repository.Clear();
    }

    public bool CleanCache(int index) =>
        index < repositoryCollection.Length && repositoryCollection[index].CleanCache();

    /// <summary>Clears every repository's cache, going on after a failure; true only when all succeeded.</summary>
    public bool CleanCache()
    {
        var all = true;
        foreach (var repository in repositoryCollection)
            all &= repository.CleanCache();
        return all;
    }

    public Repository GetRepository(int index) => repositoryCollection[index];

    public void CollectBundleObject(
        int index,
        Action<List<BundleObject>> onFinished,
        Predicate<BundleObject> match,
        bool recursive
    )
    {
        if (index < repositoryCollection.Length)
            repositoryCollection[index].CollectBundleObject(onFinished, match, recursive);
    }

    public BundleObject this[string identifier]
    {
        get
        {
            for (var i = repositoryCollection.Length - 1; i >= 0; i--)
                if (repositoryCollection[i][identifier] is { } bundle)
                    return bundle;
            return null;
        }
    }

    /// <summary>Whether the repository at <paramref name="index"/> has its manifest; a cluster without it has none.</summary>
    public bool IsResolvedManifest(int index) =>
        index < repositoryCollection.Length && repositoryCollection[index].IsResolvedManifest();

    /// <summary>Forgets the cluster and its manager (tests).</summary>
    internal static void ResetForTests()
    {
        // A test may reset before anything has asked for the cluster.
        _instance?.Clear();
        _instance = null;
        AssetBundleManager.ResetForTests();
        BundleCache.ForgetFolders();
    }
}
