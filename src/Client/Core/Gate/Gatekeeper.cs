namespace Corvel.Gatekeeper;

/// <summary>
/// The process-wide set of named feature switches. Each name has a resolver; a name without one is not
/// allowed. Names are case-sensitive.
/// </summary>
public class Gatekeeper
{
    private static Gatekeeper instance;
    private readonly Dictionary<string, IGatekeeperResolver> m_resolver = new();
    private IGatekeeperConfig m_config;

    /// <summary>The process-wide gate, or null before one is loaded.</summary>
    public static Gatekeeper I => instance;

    public IGatekeeperConfig Config => m_config;

    public void SetInstance() => instance = this;

    public void SetConfig(IGatekeeperConfig config) => m_config = config;

    /// <summary>Adds a resolver; the first registration of a name stays.</summary>
    public void Register(string feature, IGatekeeperResolver resolver) => m_resolver.TryAdd(feature, resolver);

    public bool Allowed(string feature) =>
        m_resolver.TryGetValue(feature, out var resolver) && resolver.Resolve(this, feature, null);

    /// <summary>Asks a resolver that must exist; resolvers use it for their dependencies.</summary>
    public bool Allowed(string feature, object config) => m_resolver[feature].Resolve(this, feature, config);

    /// <summary>Changes a switch; a gate whose switch asset was empty has no switches to change, so nothing happens.</summary>
    public void OverrideConfig(string key, bool value) => m_config?.Set(key, value);
}
