namespace Corvel.Gatekeeper;

/// <summary>One feature of the gate's text form: its resolver, that resolver's parameter and its dependencies.</summary>
public class GatekeeperFeatureYamlRepresentation
{
    public string Feature;
    public string Resolver;
    public object Parameter;
    public string[] Depends;
}
