namespace Corvel.AssetLink;

/// <summary>
/// The base of the battle's monitors: conditions read the watched thing through its reference, so every keyed read
/// is refused (not implemented).
/// </summary>
public abstract class Monitor : IMonitor
{
    public abstract ActorType GetActorType();

    public int GetInt(string key) => throw Refused(key);

    public string GetString(string key) => throw Refused(key);

    public float GetFloat(string key) => throw Refused(key);

    public bool GetBool(string key) => throw Refused(key);

    // Keyed reads are refused by contract: conditions read the watched thing through the monitor's reference.
    private NotImplementedException Refused(string key) =>
        new(FormattableString.Invariant($"{GetType().Name} has no keyed value \"{key}\"; not implemented"));
}
