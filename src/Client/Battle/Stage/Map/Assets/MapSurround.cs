using Corvel.MotionEngine;
using Engine;

/// <summary>
/// The land outside an area's walls: ground a little below the floor, so it is never walked on, and a dense band of
/// the theme's tall scenery that hides where the world ends.
/// </summary>
public static class MapSurround
{
    private const int Margin = 14;
    private const float BandNear = 1.6f;
    private const float BandFar = 11f;
    private const float GroundDrop = -0.02f;
    private const int Spacing = 2;
    private static readonly string[] LowKinds = ["bush", "rock", "grass", "stump"];

    // Units along each side of a piece: the land and its scenery are cut into square pieces, so that the camera's view
    // leaves out whole pieces behind it and to the sides instead of shading every vertex of the band.
    private const int PieceSize = 10;

    /// <summary>
    /// The ground outside the walls and the scenery that stands on it, each in pieces of a square of land, laid out
    /// but not yet meshes: the arithmetic touches no engine object, so it may run on any thread.
    /// </summary>
    public static Plan Lay(MapAreaData area)
    {
        var minX = area.floor.Min(r => r[0]) - Margin;
        var maxX = area.floor.Max(r => r[2]) + Margin;
        var minZ = area.floor.Min(r => r[1]) - Margin;
        var maxZ = area.floor.Max(r => r[3]) + Margin;
        var tiles = new FloorGrid(area.floor, minX, maxX, minZ, maxZ);
        var ground = RecipeValues.Color(area.ground2);
        var dark = new Color32((byte)(ground.r * 0.82f), (byte)(ground.g * 0.82f), (byte)(ground.b * 0.82f), 255);
        // A strip of land one piece wide holds whole pieces of its own, laid in the same order as one sweep would lay
        // them, so the strips are laid side by side and the pieces come out the same.
        var strips = new Pieces[(maxX - minX + PieceSize - 1) / PieceSize];
        Parallel.For(0, strips.Length, strip =>
        {
            var pieces = strips[strip] = new Pieces();
            var from = minX + strip * PieceSize;
            for (var x = from; x < Math.Min(maxX, from + PieceSize); x += Spacing)
            for (var z = minZ; z < maxZ; z += Spacing)
                LayCell(area, tiles, dark, pieces, x, z, minX, minZ);
        });
        var land = new SortedDictionary<(int, int), MeshBuilder>();
        var scenery = new SortedDictionary<(int, int), MeshBuilder>();
        foreach (var strip in strips)
        {
            foreach (var (at, builder) in strip.land)
                land.Add(at, builder);
            foreach (var (at, builder) in strip.scenery)
                scenery.Add(at, builder);
        }
        return new Plan(area.name, land, scenery);
    }

    private sealed class Pieces
    {
        public readonly SortedDictionary<(int, int), MeshBuilder> land = new();
        public readonly SortedDictionary<(int, int), MeshBuilder> scenery = new();
    }

    private static void LayCell(
        MapAreaData area,
        FloorGrid tiles,
        Color32 dark,
        Pieces pieces,
        int x,
        int z,
        int minX,
        int minZ
    )
    {
        if (tiles.Contains(x, z) && tiles.Contains(x + 1, z + 1))
            return;
        var piece = ((x - minX) / PieceSize, (z - minZ) / PieceSize);
        Piece(pieces.land, piece)
            .Box(new Vector3(x + 1f, GroundDrop - 0.05f, z + 1f), new Vector3(Spacing, 0.1f, Spacing), dark, 0);
        // An area given no tall scenery keeps only the bare ground outside its walls.
        if (area.surround.Count == 0)
            return;
        var distance = Distance(tiles, x + 1, z + 1);
        if (distance < BandNear || distance > BandFar)
            return;
        var h = MapDecoder.Hash(x * 92821 + z * 68917);
        if (h > 0.72f)
            return;
        // The battle camera stands behind the party, on the near side: only low scenery grows there.
        var near = z + 1 < minZ + Margin;
        var kind = near
            ? LowKinds[(int)(h * 997) % LowKinds.Length]
            : area.surround[(int)(h * 997) % area.surround.Count];
        var jitter = new Vector3(MapDecoder.Hash(x * 31 + z) - 0.5f, 0f, MapDecoder.Hash(z * 37 + x) - 0.5f);
        MapProps.Add(
            Piece(pieces.scenery, piece),
            kind,
            new Vector3(x + 1f, 0f, z + 1f) + jitter,
            h * 360f,
            0.9f + h * 0.7f
        );
    }

    /// <summary>An area's pieces of land and scenery, laid out; <see cref="Build"/> makes their meshes.</summary>
    public sealed class Plan(
        string areaName,
        SortedDictionary<(int, int), MeshBuilder> land,
        SortedDictionary<(int, int), MeshBuilder> scenery
    )
    {
        public (List<Mesh> ground, List<Mesh> scenery) Build() =>
            (Meshes(land, areaName + "_land"), Meshes(scenery, areaName + "_surround"));
    }

    private static MeshBuilder Piece(SortedDictionary<(int, int), MeshBuilder> pieces, (int, int) at)
    {
        if (!pieces.TryGetValue(at, out var builder))
            pieces.Add(at, builder = new MeshBuilder());
        return builder;
    }

    private static List<Mesh> Meshes(SortedDictionary<(int, int), MeshBuilder> pieces, string name) =>
        [.. pieces.Select(piece => piece.Value.Build($"{name}_{piece.Key.Item1}_{piece.Key.Item2}"))];

    // The distance to the nearest floor tile, searched in a small window.
    private static float Distance(FloorGrid tiles, int x, int z)
    {
        var best = float.MaxValue;
        var reach = (int)BandFar + 1;
        for (var dx = -reach; dx <= reach; dx++)
        for (var dz = -reach; dz <= reach; dz++)
            if (tiles.Contains(x + dx, z + dz))
                best = MathF.Min(best, MathF.Sqrt(dx * dx + dz * dz));
        return best;
    }

    /// <summary>The floor tiles as flags over the area's bounds with room for the search around them.</summary>
    private sealed class FloorGrid
    {
        private readonly bool[] cells;
        private readonly int originX;
        private readonly int originZ;
        private readonly int width;
        private readonly int depth;

        public FloorGrid(List<int[]> floor, int minX, int maxX, int minZ, int maxZ)
        {
            var room = (int)BandFar + 2;
            originX = minX - room;
            originZ = minZ - room;
            width = maxX - minX + 2 * room;
            depth = maxZ - minZ + 2 * room;
            cells = new bool[width * depth];
            foreach (var r in floor)
                for (var x = r[0]; x < r[2]; x++)
                for (var z = r[1]; z < r[3]; z++)
                    cells[(x - originX) * depth + z - originZ] = true;
        }

        public bool Contains(int x, int z)
        {
            var i = x - originX;
            var k = z - originZ;
            return (uint)i < (uint)width && (uint)k < (uint)depth && cells[i * depth + k];
        }
    }
}
