namespace Engine;

/// <summary>
/// Builds a ribbon through a list of points that turns its face to a camera: two vertices per point, spread
/// across the line by the width there, with UVs running along it (u from 0 to 1) and a colour per point.
/// </summary>
internal sealed class StripBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color32> colors = [];
    private readonly List<int> indices = [];

    public Mesh mesh { get; } = new() { name = "Strip" };

    /// <summary>Rebuilds the mesh; <paramref name="width"/> and <paramref name="color"/> take the fraction along the line.</summary>
    public void Build(IReadOnlyList<Vector3> points, Vector3 eye, Func<float, float> width, Func<float, Color> color)
    {
        positions.Clear();
        uvs.Clear();
        colors.Clear();
        indices.Clear();
        for (var i = 0; i < points.Count && points.Count >= 2; i++)
        {
            var t = (float)i / (points.Count - 1);
            var along = (points[Math.Min(i + 1, points.Count - 1)] - points[Math.Max(i - 1, 0)]).normalized;
            var across = Vector3.Cross(along, eye - points[i]).normalized * (width(t) * 0.5f);
            positions.Add(points[i] - across);
            positions.Add(points[i] + across);
            uvs.Add(new Vector2(t, 0f));
            uvs.Add(new Vector2(t, 1f));
            var c = (Color32)color(t);
            colors.Add(c);
            colors.Add(c);
            if (i == 0)
                continue;
            var b = i * 2;
            indices.AddRange([b - 2, b - 1, b, b - 1, b + 1, b]);
        }
        mesh.Clear();
        mesh.vertices = [.. positions];
        mesh.uv = [.. uvs];
        mesh.colors32 = [.. colors];
        mesh.triangles = [.. indices];
    }
}
