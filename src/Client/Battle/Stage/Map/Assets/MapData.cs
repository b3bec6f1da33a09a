using System.Text.Json.Nodes;

/// <summary>
/// A compiled map: its areas with floor tiles on a one-unit lattice, the walls around them, scenery and locators.
/// The content build writes it from a map's text and checks it; <see cref="MapDecoder"/> builds the scene from it.
/// </summary>
public sealed class MapData
{
    public string name = "";

    /// <summary>A win map is one area whose root carries the map element itself.</summary>
    public bool win;

    public string sky = "#141a33";
    public MapFogData fog = new();
    public List<MapAreaData> areas = [];
}

public sealed class MapFogData
{
    public bool on = true;
    public string color = "#2a3558";
    public float density = 0.02f;
}

public sealed class MapAreaData
{
    public string name = "";
    public int number;

    /// <summary>Ground colours: two tones that alternate by tile, and the path's.</summary>
    public string ground = "#6f9a4e";
    public string ground2 = "#7fae58";
    public string pathColor = "#c9a46a";

    /// <summary>Floor rectangles [x0, z0, x1, z1] in whole units, x1 and z1 exclusive.</summary>
    public List<int[]> floor = [];
    public List<int[]> path = [];

    /// <summary>Wall segments [x0, z0, x1, z1] along the floor's outline, each a unit long.</summary>
    public List<int[]> walls = [];
    public string wallKind = "hedge";

    /// <summary>The tall scenery that fills the band outside the walls, so no edge of the world shows.</summary>
    public List<string> surround = [];
    public List<MapPropData> props = [];
    public List<MapEnemyData> enemies = [];
    public List<MapGimmickData> gimmicks = [];
    public List<MapCameraData> cameras = [];
}

public sealed class MapPropData
{
    public string kind = "";
    public float[] at = [0f, 0f, 0f];
    public float yaw;
    public float scale = 1f;

    /// <summary>Scenery that may stand between camera and party fades under this culling id; -1 never fades.</summary>
    public int culling = -1;
}

public sealed class MapEnemyData
{
    public float[] at = [0f, 0f, 0f];
    public float yaw;
    public int group;
    public uint encounter;
    public string model = "";
}

public sealed class MapGimmickData
{
    public string name = "";
    public string kind = "";
    public float[] at = [0f, 0f, 0f];
    public float yaw;
    public int group;
    public int encounter = MapGimmickLocatorComponent.NoEncounterGroup;
    public string model = "";
    public string collider = "Box";
    public float[] size = [1f, 2f, 1f];
    public JsonObject parameters = new();
}

public sealed class MapCameraData
{
    public string name = "";
    public float[] at = [0f, 0f, 0f];
    public float[] turn = [0f, 0f, 0f];
    public float fov = 60f;
}
