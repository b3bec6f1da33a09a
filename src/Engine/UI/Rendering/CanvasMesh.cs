namespace Engine.UI;

/// <summary>The device-side form of a canvas's draw list: one mesh, a sub-mesh and a property block per draw.</summary>
internal sealed class CanvasMesh
{
    static readonly int MainTexture = Shader.PropertyToID(Material.MainTextureProperty);

    public readonly Mesh mesh = new() { name = "Canvas" };
    readonly List<PropertyBlock> blocks = new();
    int builtFrom = -1;

    public void Refresh(CanvasDrawList list)
    {
        if (builtFrom == list.rebuildCount)
            return;
        builtFrom = list.rebuildCount;
        var count = list.vertexCount;
        var positions = new Vector3[count];
        var colors = new Color32[count];
        var uv = new Vector2[count];
        var uv2 = new Vector2[count];
        var source = list.vertices;
        for (var i = 0; i < count; i++)
        {
            positions[i] = source[i].position;
            colors[i] = source[i].color;
            uv[i] = source[i].uv0;
            uv2[i] = source[i].uv1;
        }
        mesh.Clear();
        mesh.vertices = positions;
        mesh.colors32 = colors;
        mesh.uv = uv;
        mesh.uv2 = uv2;
        mesh.subMeshCount = Math.Max(1, list.drawCalls.Count);
        for (var i = 0; i < list.drawCalls.Count; i++)
        {
            var call = list.drawCalls[i];
            mesh.SetTriangles(list.indices.AsSpan(call.indexStart, call.indexCount).ToArray(), i);
        }
    }

    public PropertyBlock Block(int index, Texture? texture)
    {
        while (blocks.Count <= index)
            blocks.Add(new PropertyBlock());
        var block = blocks[index];
        if (!ReferenceEquals(block.GetTexture(Material.MainTextureProperty), texture ?? WhiteTexture.instance))
            block.SetTexture(MainTexture, texture ?? WhiteTexture.instance);
        return block;
    }
}
