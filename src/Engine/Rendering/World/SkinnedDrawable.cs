namespace Engine;

/// <summary>
/// Draws a mesh bent by a skeleton: each vertex follows up to four of <see cref="bones"/>, through the mesh's bind
/// poses. The mesh keeps its bind-pose vertices readable; <see cref="BakePose"/> gives the posed ones.
/// </summary>
public sealed class SkinnedDrawable : Drawable
{
    private Matrix4x4[] skin = [];

    public Mesh? mesh;

    /// <summary>The skeleton, in the order of the mesh's bind poses and bone indices.</summary>
    public Transform?[] bones = [];

    /// <summary>The bone the skeleton hangs from; the view test's box is taken around the bones under it.</summary>
    public Transform? rootBone;

    /// <summary>Room around the bones for the flesh, in world units, for the view test.</summary>
    public float boundsMargin = 0.5f;

    public override Bounds bounds
    {
        get
        {
            var box = mesh is { } shape ? WorldBounds(shape.bounds) : new Bounds(transform.position, Vector3.zero);
            foreach (var bone in bones)
                if (bone is { } b && b)
                    box.Encapsulate(b.position);
            box.Expand(boundsMargin * 2f);
            return box;
        }
    }

    /// <summary>
    /// The skinning matrices in the drawable's own space, as the device takes them. Each of the mesh's parts and its
    /// outline draws with the same pose, so the matrices are reused while no transform anywhere moved and the
    /// mesh and skeleton are those they were made from.
    /// </summary>
    public ReadOnlySpan<Matrix4x4> SkinMatrices()
    {
        if (mesh is not { } source)
            return [];
        if (
            posedAt == Transform.placementChanges
            && posedMesh == source
            && posedMeshVersion == source.version
            && posedBones == bones
            && posedBoneCount == bones.Length
        )
            return skin;
        var poses = source.bindposeSpan;
        var count = Math.Min(poses.Length, bones.Length);
        if (skin.Length != count)
            skin = new Matrix4x4[count];
        var toLocal = transform.worldToLocalMatrix;
        for (var i = 0; i < count; i++)
            skin[i] = bones[i] is { } bone && bone ? toLocal * bone.localToWorldMatrix * poses[i] : Matrix4x4.identity;
        // Read last: reading the world matrices above settles the transforms without counting a change.
        posedAt = Transform.placementChanges;
        posedMesh = source;
        posedMeshVersion = source.version;
        posedBones = bones;
        posedBoneCount = bones.Length;
        return skin;
    }

    // What the matrices in skin were made from.
    private int? posedAt;
    private Mesh? posedMesh;
    private int posedMeshVersion;
    private Transform?[]? posedBones;
    private int posedBoneCount;

    /// <summary>Writes the posed vertices and normals, in the drawable's own space, into <paramref name="into"/>.</summary>
    public void BakePose(Mesh into)
    {
        ArgumentNullException.ThrowIfNull(into);
        if (mesh is not { } source)
        {
            into.Clear();
            return;
        }
        var matrices = SkinMatrices().ToArray();
        var positions = source.vertices;
        var normals = source.normals;
        var weights = source.boneWeights;
        if (weights.Length == positions.Length && matrices.Length > 0)
            for (var i = 0; i < positions.Length; i++)
            {
                var blend = Blend(matrices, weights[i]);
                positions[i] = blend.MultiplyPoint3x4(positions[i]);
                if (normals.Length == positions.Length)
                    normals[i] = blend.MultiplyVector(normals[i]).normalized;
            }
        into.Clear();
        into.vertices = positions;
        into.normals = normals;
        into.uv = source.uv;
        into.colors32 = source.colors32;
        into.subMeshCount = source.subMeshCount;
        for (var s = 0; s < source.subMeshCount; s++)
            into.SetTriangles(source.GetTriangles(s), s);
    }

    internal override void DrawSlot(in DrawContext context, int slot, Material material)
    {
        if (mesh is not { } shape || !shape || shape.vertexCount == 0)
            return;
        var subMesh = Math.Min(slot, shape.subMeshCount - 1);
        context.device.DrawMesh(
            new MeshDraw(mesh, subMesh, material, transform.localToWorldMatrix, overrides),
            SkinMatrices()
        );
        WorldDrawing.CountDraw();
    }

    private static Matrix4x4 Blend(Matrix4x4[] matrices, BoneWeight w)
    {
        var sum = Scaled(At(matrices, w.boneIndex0), w.weight0);
        Add(ref sum, Scaled(At(matrices, w.boneIndex1), w.weight1));
        Add(ref sum, Scaled(At(matrices, w.boneIndex2), w.weight2));
        Add(ref sum, Scaled(At(matrices, w.boneIndex3), w.weight3));
        return sum;
    }

    private static Matrix4x4 At(Matrix4x4[] matrices, int index) =>
        (uint)index < (uint)matrices.Length ? matrices[index] : Matrix4x4.identity;

    private static Matrix4x4 Scaled(Matrix4x4 m, float weight)
    {
        for (var i = 0; i < 16; i++)
            m[i] *= weight;
        return m;
    }

    private static void Add(ref Matrix4x4 sum, Matrix4x4 m)
    {
        for (var i = 0; i < 16; i++)
            sum[i] += m[i];
    }
}
