using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering;

/// <summary>
/// The device's copy of a mesh: every attribute interleaved in one vertex buffer (absent ones take neutral values),
/// and the sub-meshes' indices one after another in one index buffer.
/// </summary>
public sealed unsafe class GlMesh : IDeviceCopy
{
    // Floats per vertex for each attribute location, in the order of GlShaderLibrary.Attributes.
    private static readonly int[] Components = [3, 3, 2, 2, 4, 4, 4];
    private static readonly int Stride = Components.Sum();

    private readonly GL gl;
    private uint vertexArray;
    private uint vertexBuffer;
    private uint indexBuffer;
    private (int first, int count)[] ranges = [];
    private float[] scratch = [];
    private uint[] indexScratch = [];

    public int Version { get; private set; } = -1;

    /// <summary>
    /// Every triangle's corners share one normal and one set of bones, as the faces of a low-poly model do: a
    /// triangle then turns to the light as one, posed or not, so shaders may light it once a vertex.
    /// </summary>
    public bool FlatFaces { get; private set; }

    /// <summary>
    /// Every vertex follows one bone whole (see <see cref="MeshData.hasOneBoneEach"/>): shaders may then pose it by
    /// that bone's matrix alone, which is what the weighted sum of four comes to.
    /// </summary>
    public bool OneBoneEach { get; private set; }

    /// <summary>Meshes made on the device and not yet deleted.</summary>
    public static int LiveCount { get; private set; }

    /// <summary>The bytes of the live meshes' vertex and index buffers.</summary>
    public static long LiveBytes { get; private set; }

    private long bytes;

    public GlMesh(GL gl)
    {
        this.gl = gl;
        vertexArray = gl.GenVertexArray();
        vertexBuffer = gl.GenBuffer();
        indexBuffer = gl.GenBuffer();
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        var offset = 0;
        for (uint location = 0; location < Components.Length; location++)
        {
            gl.EnableVertexAttribArray(location);
            var components = Components[location];
            gl.VertexAttribPointer(
                location,
                components,
                VertexAttribPointerType.Float,
                false,
                (uint)(Stride * sizeof(float)),
                (void*)(offset * sizeof(float))
            );
            offset += components;
        }
        gl.BindVertexArray(0);
        LiveCount++;
    }

    public void Upload(Mesh mesh)
    {
        var data = mesh.data;
        var count = data.positions.Length;
        if (scratch.Length < count * Stride)
            scratch = new float[count * Stride];
        for (var i = 0; i < count; i++)
            WriteVertex(data, i, scratch.AsSpan(i * Stride, Stride));
        var total = 0;
        for (var subMesh = 0; subMesh < data.subMeshCount; subMesh++)
            total += data.Indices(subMesh).Length;
        if (indexScratch.Length < total)
            indexScratch = new uint[total];
        if (ranges.Length != data.subMeshCount)
            ranges = new (int, int)[data.subMeshCount];
        var next = 0;
        for (var subMesh = 0; subMesh < data.subMeshCount; subMesh++)
        {
            var list = data.Indices(subMesh);
            ranges[subMesh] = (next, list.Length);
            foreach (var index in list)
                indexScratch[next++] = (uint)index;
        }
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(
            BufferTargetARB.ArrayBuffer,
            (ReadOnlySpan<float>)scratch.AsSpan(0, count * Stride),
            BufferUsageARB.DynamicDraw
        );
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        gl.BufferData(
            BufferTargetARB.ElementArrayBuffer,
            (ReadOnlySpan<uint>)indexScratch.AsSpan(0, total),
            BufferUsageARB.DynamicDraw
        );
        gl.BindVertexArray(0);
        FlatFaces = HasFlatFaces(data);
        OneBoneEach = data.hasOneBoneEach;
        Version = mesh.version;
        var uploaded = (long)count * Stride * sizeof(float) + (long)total * sizeof(uint);
        LiveBytes += uploaded - bytes;
        bytes = uploaded;
    }

    public void Draw(int subMesh) => Draw(subMesh, 1);

    /// <summary>Draws <paramref name="subMeshes"/> sub-meshes from <paramref name="subMesh"/> on: they lie one after another.</summary>
    public void Draw(int subMesh, int subMeshes)
    {
        if ((uint)subMesh >= (uint)ranges.Length || subMeshes < 1 || subMesh + subMeshes > ranges.Length)
            throw new ArgumentOutOfRangeException(nameof(subMesh), $"the mesh has {ranges.Length} sub-meshes");
        var (first, _) = ranges[subMesh];
        var (last, lastCount) = ranges[subMesh + subMeshes - 1];
        var count = last + lastCount - first;
        if (count == 0)
            return;
        gl.BindVertexArray(vertexArray);
        gl.DrawElements(
            PrimitiveType.Triangles,
            (uint)count,
            DrawElementsType.UnsignedInt,
            (void*)(first * sizeof(uint))
        );
        gl.BindVertexArray(0);
    }

    /// <summary>Draws stretches of one sub-mesh's triangles, each a first triangle within it and a count, in order.</summary>
    public void DrawRuns(int subMesh, ReadOnlySpan<TriangleRun> runs)
    {
        if ((uint)subMesh >= (uint)ranges.Length)
            throw new ArgumentOutOfRangeException(nameof(subMesh), $"the mesh has {ranges.Length} sub-meshes");
        var (first, count) = ranges[subMesh];
        gl.BindVertexArray(vertexArray);
        foreach (var run in runs)
        {
            if (run.first < 0 || run.count < 0 || (run.first + run.count) * 3 > count)
                throw new ArgumentOutOfRangeException(nameof(runs), $"the sub-mesh has {count / 3} triangles");
            if (run.count > 0)
                gl.DrawElements(
                    PrimitiveType.Triangles,
                    (uint)(run.count * 3),
                    DrawElementsType.UnsignedInt,
                    (void*)((first + run.first * 3) * sizeof(uint))
                );
        }
        gl.BindVertexArray(0);
    }

    public bool Deleted => vertexArray == 0;

    public void Dispose()
    {
        if (vertexArray == 0)
            return;
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
        vertexArray = vertexBuffer = indexBuffer = 0;
        LiveCount--;
        LiveBytes -= bytes;
        bytes = 0;
    }

    /// <summary>
    /// Whether every triangle of the mesh has one normal and one set of bones at its three corners (false for a mesh
    /// with no triangles or no normals).
    /// </summary>
    public static bool HasFlatFaces(MeshData data) => data.hasFlatFaces;

    private static void WriteVertex(MeshData data, int i, Span<float> v)
    {
        var count = data.positions.Length;
        var p = data.positions[i];
        (v[0], v[1], v[2]) = (p.x, p.y, p.z);
        var n = data.normals.Length == count ? data.normals[i] : new Vector3(0f, 0f, -1f);
        (v[3], v[4], v[5]) = (n.x, n.y, n.z);
        var uv = data.uv.Length == count ? data.uv[i] : default;
        (v[6], v[7]) = (uv.x, uv.y);
        var uv2 = data.uv2.Length == count ? data.uv2[i] : default;
        (v[8], v[9]) = (uv2.x, uv2.y);
        Color c = data.colors.Length == count ? data.colors[i] : new Color32(255, 255, 255, 255);
        (v[10], v[11], v[12], v[13]) = (c.r, c.g, c.b, c.a);
        if (data.boneWeights.Length == count)
        {
            var w = data.boneWeights[i];
            (v[14], v[15], v[16], v[17]) = (w.boneIndex0, w.boneIndex1, w.boneIndex2, w.boneIndex3);
            (v[18], v[19], v[20], v[21]) = (w.weight0, w.weight1, w.weight2, w.weight3);
        }
        else
        {
            v[14..22].Clear();
        }
    }
}
