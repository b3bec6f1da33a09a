namespace Engine;

/// <summary>
/// Triangle geometry, readable in memory: positions, normals, two UV sets, colours, bone weights and bind poses,
/// and one index list per sub-mesh (each drawn with its own material). Setting any array bumps the upload version.
/// Attribute arrays other than positions are either empty or as long as the positions.
/// </summary>
public sealed class Mesh : GraphicsResource
{
    private Vector3[] positions = [];
    private Vector3[] normalList = [];
    private Vector2[] uv0 = [];
    private Vector2[] uv1 = [];
    private Color32[] colorList = [];
    private BoneWeight[] weights = [];
    private Matrix4x4[] poses = [];
    private int[][] indexLists =
    [
        [],
    ];

    public Mesh() => BumpVersion();

    public int vertexCount => positions.Length;

    /// <summary>The box around the positions; recomputed when positions are set.</summary>
    public Bounds bounds { get; set; }

    public Vector3[] vertices
    {
        get => (Vector3[])positions.Clone();
        set
        {
            positions = (Vector3[])(value ?? []).Clone();
            RecalculateBounds();
            BumpVersion();
        }
    }

    public Vector3[] normals
    {
        get => (Vector3[])normalList.Clone();
        set => normalList = Checked(value);
    }

    public Vector2[] uv
    {
        get => (Vector2[])uv0.Clone();
        set => uv0 = Checked(value);
    }

    public Vector2[] uv2
    {
        get => (Vector2[])uv1.Clone();
        set => uv1 = Checked(value);
    }

    public Color32[] colors32
    {
        get => (Color32[])colorList.Clone();
        set => colorList = Checked(value);
    }

    public Color[] colors
    {
        get => Array.ConvertAll(colorList, static c => (Color)c);
        set => colorList = Checked(Array.ConvertAll(value ?? [], static c => (Color32)c));
    }

    public BoneWeight[] boneWeights
    {
        get => (BoneWeight[])weights.Clone();
        set => weights = Checked(value);
    }

    /// <summary>For each bone, the inverse of its placement in the pose the mesh was bound in.</summary>
    public Matrix4x4[] bindposes
    {
        get => (Matrix4x4[])poses.Clone();
        set
        {
            poses = (Matrix4x4[])(value ?? []).Clone();
            BumpVersion();
        }
    }

    /// <summary>The bind poses without a copy, for skinning every frame.</summary>
    internal ReadOnlySpan<Matrix4x4> bindposeSpan => poses;

    /// <summary>Indices of sub-mesh 0.</summary>
    public int[] triangles
    {
        get => GetTriangles(0);
        set
        {
            subMeshCount = 1;
            SetTriangles(value, 0);
        }
    }

    /// <summary>How many index lists the mesh has; shrinking drops the last ones, growing adds empty ones.</summary>
    public int subMeshCount
    {
        get => indexLists.Length;
        set
        {
            if (value < 1)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A mesh has at least one sub-mesh.");
            var old = indexLists;
            indexLists = new int[value][];
            for (var i = 0; i < value; i++)
                indexLists[i] = i < old.Length ? old[i] : [];
            BumpVersion();
        }
    }

    // The device reads these without copies.
    internal ReadOnlySpan<Vector3> positionData => positions;
    internal ReadOnlySpan<Vector3> normalData => normalList;
    internal ReadOnlySpan<Vector2> uvData => uv0;
    internal ReadOnlySpan<Vector2> uv2Data => uv1;
    internal ReadOnlySpan<Color32> colorData => colorList;
    internal ReadOnlySpan<BoneWeight> boneWeightData => weights;

    /// <summary>Read-only views for the graphics device, without copies.</summary>
    public MeshData data => new(this);

    public int[] GetTriangles(int subMesh) => (int[])indexLists[subMesh].Clone();

    internal ReadOnlySpan<int> IndexData(int subMesh) => indexLists[subMesh];

    /// <summary>Sets a sub-mesh's indices (three per triangle), each naming an existing vertex.</summary>
    public void SetTriangles(int[] indices, int subMesh)
    {
        CheckIndices(indices);
        indexLists[subMesh] = (int[])indices.Clone();
        BumpVersion();
    }

    private void CheckIndices(int[] indices)
    {
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Triangle indices come in threes; got {indices.Length}.", nameof(indices));
        foreach (var index in indices)
            if ((uint)index >= (uint)positions.Length)
                throw new ArgumentException(
                    $"Index {index} names no vertex (the mesh has {positions.Length}).",
                    nameof(indices)
                );
    }

    /// <summary>
    /// Refills the mesh with a canvas's vertices and one sub-mesh per draw call, over the arrays it already holds
    /// where their sizes stay: a canvas that changes every frame then leaves no garbage behind it.
    /// </summary>
    internal void SetCanvasGeometry(
        ReadOnlySpan<UI.CanvasVertex> vertices,
        ReadOnlySpan<int> indices,
        IReadOnlyList<UI.UIDrawCall> calls
    )
    {
        var count = vertices.Length;
        positions = Sized(positions, count);
        colorList = Sized(colorList, count);
        uv0 = Sized(uv0, count);
        uv1 = Sized(uv1, count);
        normalList = [];
        weights = [];
        poses = [];
        for (var i = 0; i < count; i++)
        {
            ref readonly var vertex = ref vertices[i];
            positions[i] = vertex.position;
            colorList[i] = vertex.color;
            uv0[i] = vertex.uv0;
            uv1[i] = vertex.uv1;
        }
        var lists = Math.Max(1, calls.Count);
        if (indexLists.Length != lists)
            Array.Resize(ref indexLists, lists);
        for (var i = 0; i < lists; i++)
        {
            var range = i < calls.Count ? indices.Slice(calls[i].indexStart, calls[i].indexCount) : [];
            indexLists[i] = Sized(indexLists[i] ?? [], range.Length);
            range.CopyTo(indexLists[i]);
        }
        RecalculateBounds();
        BumpVersion();
    }

    private static T[] Sized<T>(T[] array, int length) => array.Length == length ? array : new T[length];

    /// <summary>
    /// Takes camera-facing geometry rebuilt every frame as it is, without the copies and index checks of the public
    /// setters: the caller made every index from its own vertex count and hands the arrays over, writing them again
    /// only before its next call. One sub-mesh, no normals, weights or second UV set.
    /// </summary>
    internal void TakeFacingGeometry(Vector3[] vertices, Vector2[] uv, Color32[] colors, int[] indices)
    {
        positions = vertices;
        uv0 = uv;
        colorList = colors;
        normalList = [];
        uv1 = [];
        weights = [];
        poses = [];
        if (indexLists.Length != 1)
            indexLists = new int[1][];
        indexLists[0] = indices;
        RecalculateBounds();
        BumpVersion();
    }

    /// <summary>Removes all geometry.</summary>
    public void Clear()
    {
        positions = normalList = [];
        uv0 = uv1 = [];
        colorList = [];
        weights = [];
        poses = [];
        indexLists =
        [
            [],
        ];
        bounds = default;
        BumpVersion();
    }

    public void RecalculateBounds()
    {
        if (positions.Length == 0)
        {
            bounds = default;
            return;
        }
        var box = new Bounds(positions[0], Vector3.zero);
        foreach (var position in positions)
            box.Encapsulate(position);
        bounds = box;
    }

    /// <summary>Smooth normals from the triangles of all sub-meshes, weighted by face area.</summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[positions.Length];
        foreach (var indices in indexLists)
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                var a = indices[i];
                var b = indices[i + 1];
                var c = indices[i + 2];
                var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
                sums[a] += face;
                sums[b] += face;
                sums[c] += face;
            }
        for (var i = 0; i < sums.Length; i++)
            sums[i] = sums[i].normalized;
        normalList = sums;
        BumpVersion();
    }

    /// <summary>
    /// Fills the mesh from arrays made for it alone, kept as they are where the setters would copy them: a builder
    /// hands over what it built and never touches it again. The checks and the outcome are the setters'.
    /// </summary>
    internal void Take(Vector3[] vertices, Vector3[] normals, Color32[] colors, BoneWeight[] boneWeights, int[] indices)
    {
        positions = vertices;
        RecalculateBounds();
        BumpVersion();
        normalList = Owned(normals);
        colorList = Owned(colors);
        weights = Owned(boneWeights);
        subMeshCount = 1;
        CheckIndices(indices);
        indexLists[0] = indices;
        BumpVersion();
    }

    private T[] Checked<T>(T[]? values) => (T[])Owned(values).Clone();

    private T[] Owned<T>(T[]? values)
    {
        values ??= [];
        if (values.Length != 0 && values.Length != positions.Length)
            throw new ArgumentException(
                $"Expected {positions.Length} entries, one per vertex, got {values.Length}.",
                nameof(values)
            );
        BumpVersion();
        return values;
    }
}
