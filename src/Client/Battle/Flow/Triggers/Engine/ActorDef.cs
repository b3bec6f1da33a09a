namespace Corvel.AssetLink;

/// <summary>A declared actor record for authoring tools; the battle neither makes nor reads one.</summary>
public class ActorDef
{
    public enum ActorType
    {
        CHARACTER = 0,
        STATE = 1,
    }

    public ActorDef parent;
    public ActorType actorType;
    public string DisplayName = "";
    public string Id = "";
    public string ModelId = "";
}
