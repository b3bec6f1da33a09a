using Engine;

/// <summary>
/// A flat floor of one quad per unit tile at y = 0, so that every lattice point of the walkable ground is a vertex;
/// tiles take one of two ground tones in patches, with a little variation, and the path its own colour. Along its
/// outer edges the floor hangs a skirt of its own colour down past the land laid a little lower around it: without
/// it, a camera outside the floor (behind the hero at a way in, the wall thinned out of her way) sees through the
/// step between the two, a thin dark line of nothing across the ground.
/// </summary>
public sealed class FloorTiles
{
    private const int PatchSize = 3;

    /// <summary>How far the skirt hangs under the floor: past the land around it, which lies 0.02 lower.</summary>
    public const float SkirtDepth = 0.1f;

    // Each tile added, with its colour and height, so the edges that no other tile continues get their skirt.
    private readonly OrderedDictionary<(int x, int z), (Color32 color, float height)> tiles = [];

    private readonly Color32 ground;
    private readonly Color32 ground2;
    private readonly Color32 path;
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color32> colors = [];
    private readonly List<int> triangles = [];

    public FloorTiles(Color32 ground, Color32 ground2, Color32 path)
    {
        this.ground = ground;
        this.ground2 = ground2;
        this.path = path;
    }

    public void Add(int x, int z, bool onPath, float height = 0f)
    {
        var patch = MapDecoder.Hash(FloorDiv(x, PatchSize) * 7919 + FloorDiv(z, PatchSize) * 104729);
        var tone =
            onPath ? path
            : patch > 0.5f ? ground
            : ground2;
        var shade = 0.96f + MapDecoder.Hash(x * 73856093 ^ z * 19349663) * 0.06f;
        var color = new Color32(Scale(tone.r, shade), Scale(tone.g, shade), Scale(tone.b, shade), 255);
        var first = vertices.Count;
        vertices.Add(new Vector3(x, height, z));
        vertices.Add(new Vector3(x, height, z + 1));
        vertices.Add(new Vector3(x + 1, height, z + 1));
        vertices.Add(new Vector3(x + 1, height, z));
        for (var i = 0; i < 4; i++)
        {
            normals.Add(Vector3.up);
            colors.Add(color);
        }
        triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        tiles[(x, z)] = (color, height);
    }

    /// <summary>The walkable tops of the tiles added so far.</summary>
    public Mesh Build(string name) => Mesh(name, vertices, normals, colors, triangles);

    /// <summary>
    /// The skirt under the outer edges of the tiles added so far, as a mesh of its own: the navigation mesh is made
    /// from every vertex of the floor's meshes, and a skirt's lower edge is no ground to walk on.
    /// </summary>
    public Mesh BuildSkirt(string name)
    {
        var skirt = new FloorTiles(ground, ground2, path);
        foreach (var ((x, z), (color, height)) in tiles)
        {
            if (!tiles.ContainsKey((x, z - 1)))
                skirt.Skirt(new Vector3(x, height, z), new Vector3(x + 1, height, z), color);
            if (!tiles.ContainsKey((x, z + 1)))
                skirt.Skirt(new Vector3(x, height, z + 1), new Vector3(x + 1, height, z + 1), color);
            if (!tiles.ContainsKey((x - 1, z)))
                skirt.Skirt(new Vector3(x, height, z), new Vector3(x, height, z + 1), color);
            if (!tiles.ContainsKey((x + 1, z)))
                skirt.Skirt(new Vector3(x + 1, height, z), new Vector3(x + 1, height, z + 1), color);
        }
        return Mesh(name, skirt.vertices, skirt.normals, skirt.colors, skirt.triangles);
    }

    private static Mesh Mesh(
        string name,
        List<Vector3> vertices,
        List<Vector3> normals,
        List<Color32> colors,
        List<int> triangles
    )
    {
        var mesh = new Mesh { name = name, vertices = [.. vertices] };
        mesh.normals = [.. normals];
        mesh.colors32 = [.. colors];
        mesh.triangles = [.. triangles];
        return mesh;
    }

    private void Skirt(Vector3 a, Vector3 b, Color32 color)
    {
        var first = vertices.Count;
        var drop = new Vector3(0f, SkirtDepth, 0f);
        vertices.AddRange([a, b, b - drop, a - drop]);
        for (var i = 0; i < 4; i++)
        {
            normals.Add(Vector3.up);
            colors.Add(color);
        }
        triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
    }

    private static int FloorDiv(int a, int b) => (int)MathF.Floor((float)a / b);

    private static byte Scale(byte channel, float factor) => (byte)Math.Clamp((int)(channel * factor), 0, 255);
}
