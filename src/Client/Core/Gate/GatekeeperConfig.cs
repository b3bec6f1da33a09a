using System.Reflection;
using Corvel.Gatekeeper;

/// <summary>The gate's configuration over a switch asset (or a chain of them).</summary>
public class GatekeeperConfig : IGatekeeperConfig
{
    private const string SettingsField = "settings";

    public GatekeeperConfig() { }

    public GatekeeperConfig(GatekeeperParameter param)
    {
        features = param;
    }

    public GatekeeperParameter features { get; set; }

    public bool Accept(string feature) => features.Accept(feature);

    public void Set(string key, bool value) => features.Set(key, value);

    /// <summary>The public field names of the switch asset except "settings": the switch names.</summary>
    public List<string> GetFeatures() =>
        typeof(GatekeeperParameter)
            .GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .OrderBy(f => f.MetadataToken)
            .Select(f => f.Name)
            .Where(name => name != SettingsField)
            .ToList();

    /// <summary>Makes the asset the whole chain when none is set, else appends it at the chain's end.</summary>
    public void Overload(GatekeeperParameter parameter)
    {
        if (features == null)
        {
            features = parameter;
            return;
        }
        features.Cascade(parameter);
    }
}
