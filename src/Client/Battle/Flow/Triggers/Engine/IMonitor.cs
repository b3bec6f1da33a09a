namespace Corvel.AssetLink;

/// <summary>Something the trigger engine watches: its actor type and keyed reads of its values.</summary>
public interface IMonitor
{
    ActorType GetActorType();

    int GetInt(string key);

    string GetString(string key);

    float GetFloat(string key);

    bool GetBool(string key);
}
