namespace Engine;

/// <summary>
/// A stretch of consecutive triangles of a sub-mesh: the first one's place among the sub-mesh's triangles and how
/// many follow it.
/// </summary>
public readonly record struct TriangleRun(int first, int count);

/// <summary>
/// A large sub-mesh cut into stretches of consecutive triangles, each with the box around its corners, so that a
/// camera that sees only part of a wide mesh (a field's ground seen from above, a map's walls around the player) has
/// only the stretches it can see set up and shaded. What is left out lies wholly outside the view and would leave
/// no pixel; what is drawn keeps its order, so the picture is the one the whole mesh would give.
/// </summary>
internal sealed class TriangleStretches
{
    /// <summary>Triangles a stretch holds (the last may hold fewer).</summary>
    internal const int TrianglesEach = 64;

    /// <summary>Sub-meshes with fewer triangles than this draw whole: too little to gain from a test a stretch.</summary>
    internal const int FewestTriangles = 512;

    private readonly Bounds[] boxes;
    private readonly int triangles;

    // Scratch for the runs found in one draw: at most one a stretch.
    private readonly TriangleRun[] runs;

    private TriangleStretches(Bounds[] boxes, int triangles)
    {
        this.boxes = boxes;
        this.triangles = triangles;
        runs = new TriangleRun[boxes.Length];
    }

    /// <summary>How many stretches the sub-mesh is cut into.</summary>
    internal int count => boxes.Length;

    /// <summary>
    /// The stretches of one sub-mesh, or null when it is too small to cut. Each box is widened a little past its
    /// corners, so that rounding in the view test never leaves out a triangle that touches the view.
    /// </summary>
    internal static TriangleStretches? Cut(Mesh mesh, int subMesh)
    {
        var data = mesh.data;
        var indices = data.Indices(subMesh);
        var triangles = indices.Length / 3;
        if (triangles < FewestTriangles)
            return null;
        var positions = data.positions;
        var boxes = new Bounds[(triangles + TrianglesEach - 1) / TrianglesEach];
        for (var s = 0; s < boxes.Length; s++)
        {
            var from = s * TrianglesEach * 3;
            var to = Math.Min(indices.Length, from + TrianglesEach * 3);
            var min = positions[indices[from]];
            var max = min;
            for (var i = from + 1; i < to; i++)
            {
                min = Vector3.Min(min, positions[indices[i]]);
                max = Vector3.Max(max, positions[indices[i]]);
            }
            var box = new Bounds((min + max) * 0.5f, max - min);
            var size = box.size;
            box.Expand(MathF.Max(MathF.Max(size.x, size.y), size.z) * 1e-3f + 1e-3f);
            boxes[s] = box;
        }
        return new TriangleStretches(boxes, triangles);
    }

    // The view volume of the draw being tested; draws are made on the main thread only.
    private static readonly Plane[] planes = new Plane[6];

    /// <summary>
    /// The runs of stretches that overlap the view volume of <paramref name="modelViewProjection"/>, which takes the
    /// mesh's own space to the camera's clip space, neighbours joined, in the mesh's order: empty when none does, and
    /// a single run over every triangle when all do. The boxes are tested in the mesh's own space, where they are
    /// exact.
    /// </summary>
    internal ReadOnlySpan<TriangleRun> InView(in Matrix4x4 modelViewProjection)
    {
        ViewVolume.FrustumPlanes(modelViewProjection, planes);
        var found = 0;
        var start = -1;
        for (var s = 0; s <= boxes.Length; s++)
        {
            var shown = s < boxes.Length && ViewVolume.Overlaps(planes, boxes[s]);
            if (shown && start < 0)
                start = s;
            else if (!shown && start >= 0)
            {
                var first = start * TrianglesEach;
                runs[found++] = new TriangleRun(first, Math.Min(triangles, s * TrianglesEach) - first);
                start = -1;
            }
        }
        return runs.AsSpan(0, found);
    }
}
