using Engine;

/// <summary>An enemy spawn point; its pose is the enemy's.</summary>
public class MapEnemyLocatorComponent : Behaviour
{
    public int EnemyGroupId;
    public uint EncounterGroupId;
    public string ModelName = "";
}
