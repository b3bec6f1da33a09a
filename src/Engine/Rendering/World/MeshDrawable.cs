namespace Engine;

/// <summary>
/// Draws a mesh at the object's transform. Material slot N draws sub-mesh N;
/// slots past the last sub-mesh draw the last one again, which is how a second pass such as an outline is added.
/// One that <see cref="inCanvasOrder"/> marks and that stands in a canvas's tree is drawn by that canvas instead, in
/// its place among the canvas's graphics, from the canvas's camera; the world's cameras leave it alone.
/// </summary>
public sealed class MeshDrawable : Drawable
{
    public Mesh? mesh;

    /// <summary>Drawn by the canvas above it, in the canvas's tree order, rather than by the world's cameras.</summary>
    public bool inCanvasOrder;

    // The frame in which a canvas last took this drawable into its draw list.
    internal int collectedByCanvas = -1;

    /// <summary>Whether a canvas draws it this frame.</summary>
    internal bool drawnByCanvas => inCanvasOrder && collectedByCanvas == Time.frameCount;

    private Mesh? Mesh => mesh;

    public override Bounds bounds =>
        Mesh is { } mesh ? WorldBounds(mesh.bounds) : new Bounds(transform.position, Vector3.zero);

    // The stretches of each sub-mesh of the mesh as it was when they were cut (null entries: drawn whole).
    private TriangleStretches?[] stretches = [];
    private Mesh? cutMesh;
    private int cutVersion;

    internal override void DrawSlot(in DrawContext context, int slot, Material material)
    {
        if (Mesh is not { } mesh || !mesh || mesh.vertexCount == 0)
            return;
        var model = transform.localToWorldMatrix;
        var subMesh = Math.Min(slot, mesh.subMeshCount - 1);
        if (Stretches(mesh, subMesh) is not { } cut)
        {
            Draw(context, mesh, slot, material, model);
            return;
        }
        // A wide mesh that the camera sees only in part: the stretches wholly outside the view are left out.
        var runs = cut.InView(context.projection * context.view * model);
        if (runs.Length == 1 && runs[0].first == 0 && runs[0].count == mesh.data.Indices(subMesh).Length / 3)
        {
            Draw(context, mesh, slot, material, model);
            return;
        }
        if (runs.IsEmpty)
            return;
        context.device.DrawTriangleRuns(new MeshDraw(mesh, subMesh, material, model, overrides), runs);
        WorldDrawing.CountDraw();
    }

    private TriangleStretches? Stretches(Mesh mesh, int subMesh)
    {
        if (!ReferenceEquals(cutMesh, mesh) || cutVersion != mesh.version || stretches.Length != mesh.subMeshCount)
        {
            stretches = new TriangleStretches?[mesh.subMeshCount];
            for (var i = 0; i < stretches.Length; i++)
                stretches[i] = TriangleStretches.Cut(mesh, i);
            cutMesh = mesh;
            cutVersion = mesh.version;
        }
        return stretches[subMesh];
    }
}
