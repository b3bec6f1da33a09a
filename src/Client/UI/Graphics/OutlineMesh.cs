using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>
/// Mesh steps shared by the drawn graphics, wound clockwise like the engine's own quads: a closed outline filled as a fan from a centre point, and the band
/// between two outlines of the same vertex count (edges, soft rims and shadows).
/// </summary>
public static class OutlineMesh
{
    /// <summary>Fills <paramref name="outline"/> from <paramref name="centre"/>; each vertex takes its colour from <paramref name="shade"/>.</summary>
    public static void Fan(
        UIMeshBuilder builder,
        Vector2 centre,
        IReadOnlyList<Vector2> outline,
        System.Func<Vector2, Color32> shade
    )
    {
        var start = builder.currentVertCount;
        builder.AddVert(new Vector3(centre.x, centre.y, 0f), shade(centre), Vector2.zero);
        foreach (var point in outline)
            builder.AddVert(new Vector3(point.x, point.y, 0f), shade(point), Vector2.zero);
        for (var i = 0; i < outline.Count; i++)
            builder.AddTriangle(start, start + 1 + (i + 1) % outline.Count, start + 1 + i);
    }

    /// <summary>The band from <paramref name="inner"/> to <paramref name="outer"/>, which must have the same count.</summary>
    public static void Band(
        UIMeshBuilder builder,
        IReadOnlyList<Vector2> inner,
        System.Func<Vector2, Color32> innerShade,
        IReadOnlyList<Vector2> outer,
        System.Func<Vector2, Color32> outerShade
    )
    {
        var start = builder.currentVertCount;
        var count = inner.Count;
        for (var i = 0; i < count; i++)
        {
            builder.AddVert(new Vector3(inner[i].x, inner[i].y, 0f), innerShade(inner[i]), Vector2.zero);
            builder.AddVert(new Vector3(outer[i].x, outer[i].y, 0f), outerShade(outer[i]), Vector2.zero);
        }
        for (var i = 0; i < count; i++)
        {
            var a = start + 2 * i;
            var b = start + 2 * ((i + 1) % count);
            builder.AddTriangle(a, b + 1, a + 1);
            builder.AddTriangle(b + 1, a, b);
        }
    }

    public static Color32 Multiply(Color a, Color b) => new Color(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);

    public static Color32 Transparent(Color c) => new Color(c.r, c.g, c.b, 0f);
}
