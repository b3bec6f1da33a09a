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

    public CanvasVertex[] vertices { get; private set; } = new CanvasVertex[256];

    public int vertexCount { get; private set; }

    public int[] indices { get; private set; } = new int[384];

    public int indexCount { get; private set; }

    public readonly List<UIDrawCall> drawCalls = new();

    /// <summary>The canvas this list draws.</summary>
    public Canvas? canvas { get; internal set; }

    /// <summary>
    /// The root canvas in whose view and units the list is drawn: the canvas itself, or for a nested canvas drawn
    /// through a camera, the root it stands in.
    /// </summary>
    public Canvas? viewCanvas { get; internal set; }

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

    /// <summary>
    /// Appends a graphic's mesh in canvas units. With <paramref name="dropClear"/> (the graphic draws with the plain
    /// blended shader) a triangle whose three corners all end with alpha 0 is left out: it would leave every pixel it
    /// covers as it was, yet a software device would still shade and blend each of them.
    /// </summary>
    internal void Append(
        UIMeshBuilder mesh,
        in Matrix4x4 toCanvas,
        float alpha,
        Color tint,
        bool hasClip,
        Rect clip,
        bool dropClear = false
    )
    {
        var baseVertex = vertexCount;
        var source = mesh.vertices;
        EnsureCapacity(source.Count, mesh.indices.Count);
        var plain = alpha >= 1f && tint.Equals(Color.white);
        foreach (var original in source)
        {
            var vertex = original;
            vertex.position = toCanvas.MultiplyPoint3x4(original.position);
            if (!plain)
                vertex.color = Tinted(original.color, tint, alpha);
            vertices[vertexCount++] = vertex;
        }
        if (hasClip)
            AppendClipped(baseVertex, mesh.indices, clip, dropClear);
        else if (dropClear)
            AppendShown(baseVertex, mesh.indices);
        else
            foreach (var index in mesh.indices)
                indices[indexCount++] = baseVertex + index;
    }

    void AppendShown(int baseVertex, List<int> source)
    {
        var whole = source.Count - source.Count % 3;
        for (var i = 0; i < whole; i += 3)
        {
            var ia = baseVertex + source[i];
            var ib = baseVertex + source[i + 1];
            var ic = baseVertex + source[i + 2];
            if (Clear(ia, ib, ic))
                continue;
            indices[indexCount++] = ia;
            indices[indexCount++] = ib;
            indices[indexCount++] = ic;
        }
        for (var i = whole; i < source.Count; i++)
            indices[indexCount++] = baseVertex + source[i];
    }

    bool Clear(int a, int b, int c) => vertices[a].color.a == 0 && vertices[b].color.a == 0 && vertices[c].color.a == 0;

    // Triangles wholly inside stay as they are, wholly outside ones go, and the rest are cut into fans of new
    // vertices appended after the graphic's own.
    void AppendClipped(int baseVertex, List<int> source, Rect clip, bool dropClear)
    {
        Span<CanvasVertex> polygon = stackalloc CanvasVertex[TriangleClipper.MaxPolygon];
        for (var i = 0; i + 2 < source.Count; i += 3)
        {
            var ia = baseVertex + source[i];
            var ib = baseVertex + source[i + 1];
            var ic = baseVertex + source[i + 2];
            // What is cut from a clear triangle is clear too.
            if (dropClear && Clear(ia, ib, ic))
                continue;
            ref readonly var a = ref vertices[ia];
            ref readonly var b = ref vertices[ib];
            ref readonly var c = ref vertices[ic];
            if (TriangleClipper.Outside(a, b, c, clip))
                continue;
            if (TriangleClipper.Inside(a, b, c, clip))
            {
                EnsureCapacity(0, 3);
                indices[indexCount++] = ia;
                indices[indexCount++] = ib;
                indices[indexCount++] = ic;
                continue;
            }
            var corners = TriangleClipper.Clip(a, b, c, clip, polygon);
            if (corners < 3)
                continue;
            EnsureCapacity(corners, (corners - 2) * 3);
            var first = vertexCount;
            for (var k = 0; k < corners; k++)
                vertices[vertexCount++] = polygon[k];
            for (var k = 1; k + 1 < corners; k++)
            {
                indices[indexCount++] = first;
                indices[indexCount++] = first + k;
                indices[indexCount++] = first + k + 1;
            }
        }
    }

    static Color32 Tinted(Color32 color, Color tint, float alpha) =>
        new(
            (byte)MathF.Round(color.r * Math.Clamp(tint.r, 0f, 1f)),
            (byte)MathF.Round(color.g * Math.Clamp(tint.g, 0f, 1f)),
            (byte)MathF.Round(color.b * Math.Clamp(tint.b, 0f, 1f)),
            (byte)MathF.Round(color.a * Math.Clamp(tint.a * alpha, 0f, 1f))
        );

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
