using System.Collections.Generic;
using AssetBundleComponent;
using Engine;

/// <summary>
/// Records which bundles are loaded from which repository, and reports a bundle loaded during the tutorial that the
/// built-in repository lacks: the download repository opens only once the tutorial is complete.
/// </summary>
public class AssetPickup : Behaviour
{
    private const int BuiltInRepository = 0;
    private const int DownloadRepository = 1;

    public static bool initialized;
    private static AssetPickup _instance;

    public readonly HashSet<string> buildInIdentifierHashSet = [];
    public readonly HashSet<string> identifierHashSet = [];
    public ProgressMonitor monitor;

    public static AssetPickup Instance
    {
        get
        {
            if (_instance)
                return _instance;
            var holder = new SceneObject(nameof(AssetPickup));
            KeepAcrossLoads(holder);
            _instance = holder.AddComponent<AssetPickup>();
            initialized = true;
            return _instance;
        }
    }

    public void Initialize()
    {
        // The title runs this on every entry: the monitor of an earlier entry goes first, so that a bundle is
        // reported once however often the title is shown.
        Detach();
        monitor = new ProgressMonitor(null, null, OnLoadBundle);
        RepositoryCluster.instance.AttachProgressMonitor(monitor);
    }

    public void OnLoadBundle(BundleObject bundle)
    {
        var cluster = RepositoryCluster.instance;
        var builtIn = cluster.GetRepository(BuiltInRepository)[bundle.identifier] != null;
        if (builtIn)
            buildInIdentifierHashSet.Add(bundle.identifier);
        if (cluster.GetRepository(DownloadRepository)[bundle.identifier] != null)
            identifierHashSet.Add(bundle.identifier);
        if (!TutorialManager.instance.isCompleted && !builtIn)
            Log.Error($"[AssetPickup]Asset not included in BuildIn : {bundle.identifier}");
    }

    protected override void OnApplicationQuit() => Detach();

    private void Detach()
    {
        // The title's first entry, and a quit before the title was ever shown, find no monitor attached.
        if (monitor == null)
            return;
        RepositoryCluster.instance.DetachProgressMonitor(monitor);
        monitor = null;
    }
}
