/*
 * Refills the mesh only when the draw list's rebuild count has changed, and keeps one property
 * block per draw call, grown on demand. UIRenderer refreshes first, then asks for the block whose
 * index is also the sub-mesh number.
 */
namespace Engine.UI;

/// <summary>The device-side form of a canvas's draw list: one mesh, a sub-mesh and a property block per draw.</summary>
internal sealed class CanvasMesh
{
    static readonly int MainTexture = Shader.PropertyToID(Material.MainTextureProperty);

    public readonly Mesh mesh = new() { name = "Canvas" };
    readonly List<PropertyBlock> blocks = new();
    /// <summary>
    /// Rebuild counts start at 0, so -1 makes the first Refresh fill the mesh.
    /// </summary>
    int builtFrom = -1;

    public void Refresh(CanvasDrawList list)
    {
        if (builtFrom == list.rebuildCount)
            return;
        builtFrom = list.rebuildCount;
        mesh.SetCanvasGeometry(list.vertices.AsSpan(0, list.vertexCount), list.indices, list.drawCalls);
    }

    public PropertyBlock Block(int index, Texture? texture)
    {
        while (blocks.Count <= index)
            blocks.Add(new PropertyBlock());
        var block = blocks[index];
        // Blocks outlive rebuilds, so this one may still hold another draw's texture.
        if (!ReferenceEquals(block.GetTexture(Material.MainTextureProperty), texture ?? WhiteTexture.instance))
            block.SetTexture(MainTexture, texture ?? WhiteTexture.instance);
        return block;
    }
}
