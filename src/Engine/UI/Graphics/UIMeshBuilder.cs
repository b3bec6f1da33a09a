namespace Engine.UI;

/// <summary>
/// Collects the vertices and triangles of one graphic. Graphics fill it in their own rectangle's space; the
/// lists are kept between rebuilds so that rebuilding allocates nothing once they have grown.
/// </summary>
public sealed class UIMeshBuilder
{
    internal readonly List<CanvasVertex> vertices = new();
    internal readonly List<int> indices = new();

    public int currentVertCount => vertices.Count;

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    public void AddVert(Vector3 position, Color32 color, Vector2 uv0, Vector2 uv1 = default) =>
        vertices.Add(new CanvasVertex(position, color, uv0, uv1));

    public void AddVert(CanvasVertex vertex) => vertices.Add(vertex);

    /// <summary>A triangle of vertices already added, by index.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Four vertices, lower-left, upper-left, upper-right, lower-right, as two triangles.</summary>
    public void AddQuad(
        CanvasVertex lowerLeft,
        CanvasVertex upperLeft,
        CanvasVertex upperRight,
        CanvasVertex lowerRight
    )
    {
        var start = vertices.Count;
        vertices.Add(lowerLeft);
        vertices.Add(upperLeft);
        vertices.Add(upperRight);
        vertices.Add(lowerRight);
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>An axis-aligned quad from a rectangle and its texture coordinates.</summary>
    public void AddRect(Rect rect, Rect uv, Color32 color)
    {
        AddQuad(
            new CanvasVertex(new Vector3(rect.xMin, rect.yMin, 0f), color, new Vector2(uv.xMin, uv.yMin)),
            new CanvasVertex(new Vector3(rect.xMin, rect.yMax, 0f), color, new Vector2(uv.xMin, uv.yMax)),
            new CanvasVertex(new Vector3(rect.xMax, rect.yMax, 0f), color, new Vector2(uv.xMax, uv.yMax)),
            new CanvasVertex(new Vector3(rect.xMax, rect.yMin, 0f), color, new Vector2(uv.xMax, uv.yMin))
        );
    }

    /// <summary>Writes the collected vertices and triangles into a mesh, in place of what it held.</summary>
    public void FillMesh(Mesh mesh)
    {
        mesh.Clear();
        var count = vertices.Count;
        var positions = new Vector3[count];
        var colors = new Color32[count];
        var uv = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var vertex = vertices[i];
            positions[i] = vertex.position;
            colors[i] = vertex.color;
            uv[i] = vertex.uv0;
        }
        mesh.vertices = positions;
        mesh.colors32 = colors;
        mesh.uv = uv;
        mesh.triangles = [.. indices];
    }

    public void SetVertex(int index, CanvasVertex vertex) => vertices[index] = vertex;
}
