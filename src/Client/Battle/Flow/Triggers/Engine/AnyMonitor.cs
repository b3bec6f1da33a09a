namespace Corvel.AssetLink;

/// <summary>Stands for the any-actor kind; it has no values to read.</summary>
public class AnyMonitor : IMonitor
{
    public ActorType GetActorType() => ActorType.AnyMonitor;

    public int GetInt(string key) => throw new NotImplementedException();

    public string GetString(string key) => throw new NotImplementedException();

    public float GetFloat(string key) => throw new NotImplementedException();

    public bool GetBool(string key) => throw new NotImplementedException();
}
