using Corvel.Gatekeeper;
using Engine;

/// <summary>
/// Loads the switch asset "gatekeeper/gatekeeper_config" and, when it is in, makes the process-wide gate over a
/// clone of it with one configuration resolver per switch.
/// </summary>
public class GatekeeperAssetLoader
    : SelectableAssetLoader<GatekeeperAssetLoader>,
        IAssetLoader<GatekeeperAssetLoader.Entry>
{
    public const string ConfigPath = "gatekeeper/gatekeeper_config";

    public GatekeeperAssetLoader(string configName)
    {
        UserConfigName = configName;
        asset = new Entry();
    }

    public Entry asset { get; private set; }

    public SynchronizingObject sync { get; private set; }

    /// <summary>The name of a per-user override; nothing reads one, so the load does not depend on it.</summary>
    public string UserConfigName { get; }

    public override bool isBusy => sync == null || sync.Count > 0;

    public override float progress => isBusy ? 0f : 1f;

    public static GatekeeperAssetLoader Instantiate(string configName) => new(configName);

    public void Load(System.Action<IAssetLoader<Entry>> onSuccess, System.Action<System.Exception> onFailed)
    {
        if (sync != null)
            throw new System.InvalidOperationException("duplicate load call");
        sync = new SynchronizingObject(() => Complete(onSuccess));
        Log.Info(ConfigPath);
        var loader = PrimitiveAssetLoader<GatekeeperParameter>.Instantiate(ConfigPath, true);
        asset.ConfigLoader = loader;
        sync.Add(loader);
        loader.Load(_ => sync.Remove(loader), onFailed);
        sync.Start();
    }

    private void Complete(System.Action<IAssetLoader<Entry>> onSuccess)
    {
        GatekeeperInstaller.Install(asset.ConfigLoader.asset, out asset.gatekeeper);
        onSuccess?.Invoke(this);
        Log.Info("successfully Gatekeeper initialized");
    }

    /// <summary>Lets the switch asset go; the process-wide gate stays.</summary>
    public override void Unload()
    {
        asset?.ConfigLoader?.Unload();
        if (asset != null)
            asset.ConfigLoader = null;
        asset = null;
    }

    /// <summary>The loaded gate and the loader of its switch asset.</summary>
    public class Entry
    {
        public Gatekeeper gatekeeper;
        public PrimitiveAssetLoader<GatekeeperParameter> ConfigLoader;
    }
}
