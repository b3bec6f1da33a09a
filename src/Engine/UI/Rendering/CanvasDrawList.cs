namespace Engine.UI;

/// <summary>
/// What a root canvas draws: vertices in the canvas's own units, indices, and the draw calls over them. Kept
/// between frames and rebuilt only when a graphic, its placement, its alpha or its clip changed.
/// </summary>
public sealed class CanvasDrawList
{
    internal List<DrawItem> items = new();
    internal List<DrawItem> previous = new();
    internal readonly List<int> order = new();

    public UIVertex[] vertices { get; private set; } = new UIVertex[256];

    public int vertexCount { get; private set; }

    public int[] indices { get; private set; } = new int[384];

    public int indexCount { get; private set; }

    public readonly List<UIDrawCall> drawCalls = new();

    /// <summary>The canvas this list draws.</summary>
    public Canvas? canvas { get; internal set; }

    /// <summary>The root canvas's sorting order.</summary>
    public int sortingOrder { get; internal set; }

    /// <summary>From canvas units to the world.</summary>
    public Matrix4x4 localToWorld { get; internal set; } = Matrix4x4.identity;

    /// <summary>How many times the list was rebuilt; an unchanged screen leaves it alone.</summary>
    public int rebuildCount { get; internal set; }

    internal void ClearGeometry()
    {
        vertexCount = 0;
        indexCount = 0;
        drawCalls.Clear();
    }

    internal void Append(UIMeshBuilder mesh, in Matrix4x4 toCanvas, float alpha)
    {
        var baseVertex = vertexCount;
        EnsureCapacity(mesh.vertices.Count, mesh.indices.Count);
        var alphaByte = alpha >= 1f;
        foreach (var source in mesh.vertices)
        {
            var vertex = source;
            vertex.position = toCanvas.MultiplyPoint3x4(source.position);
            if (!alphaByte)
                vertex.color.a = (byte)MathF.Round(vertex.color.a * Math.Clamp(alpha, 0f, 1f));
            vertices[vertexCount++] = vertex;
        }
        foreach (var index in mesh.indices)
            indices[indexCount++] = baseVertex + index;
    }

    void EnsureCapacity(int moreVertices, int moreIndices)
    {
        if (vertexCount + moreVertices > vertices.Length)
        {
            var grown = vertices;
            Array.Resize(ref grown, Math.Max(vertices.Length * 2, vertexCount + moreVertices));
            vertices = grown;
        }
        if (indexCount + moreIndices > indices.Length)
        {
            var grown = indices;
            Array.Resize(ref grown, Math.Max(indices.Length * 2, indexCount + moreIndices));
            indices = grown;
        }
    }
}
