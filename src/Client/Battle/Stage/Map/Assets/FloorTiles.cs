using Engine;

/// <summary>
/// A flat floor of one quad per unit tile at y = 0, so that every lattice point of the walkable ground is a vertex;
/// tiles take one of two ground tones in patches, with a little variation, and the path its own colour.
/// </summary>
public sealed class FloorTiles
{
    private const int PatchSize = 3;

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
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh { name = name, vertices = [.. vertices] };
        mesh.normals = [.. normals];
        mesh.colors32 = [.. colors];
        mesh.triangles = [.. triangles];
        return mesh;
    }

    private static int FloorDiv(int a, int b) => (int)MathF.Floor((float)a / b);

    private static byte Scale(byte channel, float factor) => (byte)Math.Clamp((int)(channel * factor), 0, 255);
}
