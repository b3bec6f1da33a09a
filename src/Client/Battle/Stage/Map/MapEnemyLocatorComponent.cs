using Engine;

/// <summary>An enemy spawn point; the enemy takes the locator's pose.</summary>
public class MapEnemyLocatorComponent : Behaviour
{
    /// <summary>Groups enemies for group-wide checks and activation.</summary>
    public int EnemyGroupId;

    /// <summary>Matches the stage enemy rows of the map's stage row.</summary>
    public uint EncounterGroupId;

    /// <summary>When not empty, names the enemy's model directly.</summary>
    // The map data writes an empty model name for a point that names none; a point made without it reads the same.
    public string ModelName = "";
}
