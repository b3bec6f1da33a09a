namespace Engine;

/// <summary>Low-poly shapes with flat faces, vertex colours and one bone each, gathered into one mesh.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color32> colors = [];

    // Each corner follows one bone wholly: only the bone is kept until the mesh is built.
    private readonly List<int> bones = [];
    private readonly List<int> indices = [];

    /// <summary>
    /// A box around <paramref name="centre"/>, tapered by <paramref name="taper"/> at its top and turned about its
    /// centre by <paramref name="turn"/>.
    /// </summary>
    public void Box(Vector3 centre, Vector3 size, Color32 color, int bone, float taper = 1f, Quaternion? turn = null)
    {
        var h = size * 0.5f;
        var q = turn ?? Quaternion.identity;
        Vector3 Corner(float x, float y, float z) =>
            centre + q * new Vector3(x * h.x * (y > 0 ? taper : 1f), y * h.y, z * h.z * (y > 0 ? taper : 1f));
        var c0 = Corner(-1, -1, -1);
        var c1 = Corner(1, -1, -1);
        var c2 = Corner(1, 1, -1);
        var c3 = Corner(-1, 1, -1);
        var c4 = Corner(-1, -1, 1);
        var c5 = Corner(1, -1, 1);
        var c6 = Corner(1, 1, 1);
        var c7 = Corner(-1, 1, 1);
        Quad(centre, c0, c1, c2, c3, color, bone);
        Quad(centre, c5, c4, c7, c6, color, bone);
        Quad(centre, c4, c0, c3, c7, color, bone);
        Quad(centre, c1, c5, c6, c2, color, bone);
        Quad(centre, c3, c2, c6, c7, color, bone);
        Quad(centre, c4, c5, c1, c0, color, bone);
    }

    /// <summary>A rounded solid of <paramref name="rings"/> by <paramref name="sides"/> flat faces.</summary>
    public void Ball(
        Vector3 centre,
        Vector3 radius,
        Color32 color,
        int bone,
        int sides = 8,
        int rings = 6,
        Quaternion? turn = null
    )
    {
        var q = turn ?? Quaternion.identity;
        Vector3 At(int ring, int side)
        {
            var polar = MathF.PI * ring / rings;
            var around = 2f * MathF.PI * side / sides;
            return centre
                + q
                    * new Vector3(
                        radius.x * MathF.Sin(polar) * MathF.Cos(around),
                        radius.y * MathF.Cos(polar),
                        radius.z * MathF.Sin(polar) * MathF.Sin(around)
                    );
        }
        // Each point of the grid is shared by four faces: it is worked out once.
        var stride = sides + 1;
        var points = new Vector3[(rings + 1) * stride];
        for (var ring = 0; ring <= rings; ring++)
        for (var side = 0; side <= sides; side++)
            points[ring * stride + side] = At(ring, side);
        for (var ring = 0; ring < rings; ring++)
        for (var side = 0; side < sides; side++)
            Quad(
                centre,
                points[(ring + 1) * stride + side],
                points[(ring + 1) * stride + side + 1],
                points[ring * stride + side + 1],
                points[ring * stride + side],
                color,
                bone
            );
    }

    public Mesh Build(string name)
    {
        var weights = new BoneWeight[bones.Count];
        for (var i = 0; i < weights.Length; i++)
            weights[i] = new BoneWeight { boneIndex0 = bones[i], weight0 = 1f };
        // The arrays are the mesh's own from the start: a map's meshes are large, and a copy of each would be garbage.
        var mesh = new Mesh { name = name };
        mesh.Take([.. positions], [.. normals], [.. colors], weights, [.. indices]);
        return mesh;
    }

    // Faces are flat: each quad has its own four corners, its normal turned away from the shape's centre.
    private void Quad(Vector3 centre, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color32 color, int bone)
    {
        var normal = Vector3.Cross(b - a, d - a).normalized;
        if (normal.sqrMagnitude == 0f)
            normal = Vector3.Cross(c - b, d - b).normalized;
        if (Vector3.Dot(normal, (a + b + c + d) * 0.25f - centre) < 0f)
            normal = -normal;
        // A map adds tens of thousands of quads: each corner and index goes straight in, with nothing to allocate.
        var first = positions.Count;
        Corner(a, normal, color, bone);
        Corner(b, normal, color, bone);
        Corner(c, normal, color, bone);
        Corner(d, normal, color, bone);
        indices.Add(first);
        indices.Add(first + 1);
        indices.Add(first + 2);
        indices.Add(first);
        indices.Add(first + 2);
        indices.Add(first + 3);
    }

    private void Corner(Vector3 at, Vector3 normal, Color32 color, int bone)
    {
        positions.Add(at);
        normals.Add(normal);
        colors.Add(color);
        bones.Add(bone);
    }
}
