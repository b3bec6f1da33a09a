namespace Corvel.Gatekeeper;

/// <summary>The parameter record of a configuration resolver in the gate's text form.</summary>
public class ConfigResolverParameter
{
    public string Target { get; set; }
}
