namespace Corvel.AssetLink;

/// <summary>Stands for the any-actor kind; it has no values to read.</summary>
public class AnyMonitor : IMonitor
{
    public ActorType GetActorType() => ActorType.AnyMonitor;

    public int GetInt(string key) => throw Refused(key);

    public string GetString(string key) => throw Refused(key);

    public float GetFloat(string key) => throw Refused(key);

    public bool GetBool(string key) => throw Refused(key);

    // Keyed reads are refused by contract: conditions read the watched thing through the monitor's reference.
    private NotImplementedException Refused(string key) =>
        new(FormattableString.Invariant($"{GetType().Name} has no keyed value \"{key}\"; not implemented"));
}
