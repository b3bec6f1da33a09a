/// <summary>A per-user override of the gate; defined for the format, made and read by nothing.</summary>
public class GatekeeperUserConfig
{
    public Dictionary<string, bool> gatekeeper = new();
    public Dictionary<string, string> setting = new();
}
