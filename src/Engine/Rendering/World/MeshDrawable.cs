namespace Engine;

/// <summary>
/// Draws a mesh at the object's transform. Material slot N draws sub-mesh N;
/// slots past the last sub-mesh draw the last one again, which is how a second pass such as an outline is added.
/// </summary>
public sealed class MeshDrawable : Drawable
{
    public Mesh? mesh;

    private Mesh? Mesh => mesh;

    public override Bounds bounds =>
        Mesh is { } mesh ? WorldBounds(mesh.bounds) : new Bounds(transform.position, Vector3.zero);

    internal override void DrawSlot(in DrawContext context, int slot, Material material)
    {
        if (Mesh is { } mesh && mesh && mesh.vertexCount > 0)
            Draw(context, mesh, slot, material, transform.localToWorldMatrix);
    }
}
