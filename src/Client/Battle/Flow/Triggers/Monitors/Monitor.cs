namespace Corvel.AssetLink;

/// <summary>
/// The base of the battle's monitors: conditions read the watched thing through its reference, so every keyed read
/// fails as not implemented.
/// </summary>
public abstract class Monitor : IMonitor
{
    public abstract ActorType GetActorType();

    public int GetInt(string key) => throw new NotImplementedException();

    public string GetString(string key) => throw new NotImplementedException();

    public float GetFloat(string key) => throw new NotImplementedException();

    public bool GetBool(string key) => throw new NotImplementedException();
}
