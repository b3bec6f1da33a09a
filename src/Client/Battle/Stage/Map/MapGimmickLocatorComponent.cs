using Engine;

/// <summary>A gimmick point; an <see cref="EncounterGroup"/> of -1 means no stage gimmick row describes it.</summary>
public abstract class MapGimmickLocatorComponent : Behaviour
{
    public int GimmickGroupId;
    public int EncounterGroup = -1;
    public string ModelName = "";
}
