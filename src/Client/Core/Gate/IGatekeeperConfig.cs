namespace Corvel.Gatekeeper;

/// <summary>The switch values behind the gate.</summary>
public interface IGatekeeperConfig
{
    bool Accept(string feature);

    void Set(string key, bool value);
}
