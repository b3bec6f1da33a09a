namespace Engine;

/// <summary>
/// Draws the mesh of the object's <see cref="MeshFilter"/> at its transform. Material slot N draws sub-mesh N;
/// slots past the last sub-mesh draw the last one again, which is how a second pass such as an outline is added.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private Mesh? Mesh => GetComponent<MeshFilter>()?.sharedMesh;

    public override Bounds bounds =>
        Mesh is { } mesh ? WorldBounds(mesh.bounds) : new Bounds(transform.position, Vector3.zero);

    internal override void DrawSlot(in RenderContext context, int slot, Material material)
    {
        if (Mesh is { } mesh && mesh && mesh.vertexCount > 0)
            Draw(context, mesh, slot, material, transform.localToWorldMatrix);
    }
}
