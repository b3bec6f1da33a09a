namespace ContentCompiler.Maps;

/// <summary>
/// The walls of an area: one unit segment on every edge between a floor tile and ground that is not floor, so every
/// area is enclosed whatever the shape of its floor.
/// </summary>
public static class MapWalls
{
    public static List<int[]> Outline(IEnumerable<int[]> floor)
    {
        var tiles = new HashSet<(int x, int z)>();
        foreach (var r in floor)
            for (var x = r[0]; x < r[2]; x++)
            for (var z = r[1]; z < r[3]; z++)
                tiles.Add((x, z));
        var walls = new List<int[]>();
        foreach (var (x, z) in tiles.OrderBy(t => t.x).ThenBy(t => t.z))
        {
            if (!tiles.Contains((x, z - 1)))
                walls.Add([x, z, x + 1, z]);
            if (!tiles.Contains((x, z + 1)))
                walls.Add([x, z + 1, x + 1, z + 1]);
            if (!tiles.Contains((x - 1, z)))
                walls.Add([x, z, x, z + 1]);
            if (!tiles.Contains((x + 1, z)))
                walls.Add([x + 1, z, x + 1, z + 1]);
        }
        return walls;
    }
}
