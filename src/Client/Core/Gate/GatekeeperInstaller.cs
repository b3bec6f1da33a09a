using Corvel.Gatekeeper;
using Engine;

/// <summary>
/// Makes the process-wide gate over a switch asset: the completion of the gate's load.
/// <see cref="InstallBuiltInDefault"/> installs a gate over the new-asset values without loading
/// "gatekeeper/gatekeeper_config", for code that runs without the content.
/// </summary>
public static class GatekeeperInstaller
{
    public const string BuiltInDefaultName = "gatekeeper_config (built-in default)";

    /// <summary>
    /// Makes a new gate the process-wide one at once, then configures it over a clone of the asset (so that
    /// run-time changes leave the loaded asset alone) with one configuration resolver per switch.
    /// </summary>
    public static Gatekeeper Install(GatekeeperParameter loaded) => Install(loaded, out _);

    /// <summary>
    /// As <see cref="Install(GatekeeperParameter)"/>, handing the new gate out before anything can fail, so that
    /// the holder of an empty asset's load keeps the gate that became the process-wide one.
    /// </summary>
    public static Gatekeeper Install(GatekeeperParameter loaded, out Gatekeeper gatekeeper)
    {
        gatekeeper = new Gatekeeper();
        gatekeeper.SetInstance();
        if (loaded == null)
        {
            throw new InvalidOperationException("gatekeeper asset is null");
        }
        var config = new GatekeeperConfig(EngineObject.Instantiate(loaded));
        gatekeeper.SetConfig(config);
        foreach (var feature in config.GetFeatures())
        {
            gatekeeper.Register(feature, new ConfigResolver());
        }
        return gatekeeper;
    }

    public static Gatekeeper InstallBuiltInDefault()
    {
        var defaults = Asset.Create<GatekeeperParameter>();
        defaults.name = BuiltInDefaultName;
        return Install(defaults);
    }
}
