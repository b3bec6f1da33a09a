namespace Corvel.Gatekeeper;

/// <summary>The text form of a whole gate; kept for the format, read by nothing.</summary>
public class GatekeeperYamlRepresentation
{
    public GatekeeperFeatureYamlRepresentation[] Features;
}
