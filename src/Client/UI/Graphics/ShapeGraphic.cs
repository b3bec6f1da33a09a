using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>
/// A drawn icon shape: a regular polygon, a star or an outline of its own, filled with a vertical gradient, with
/// an edge band and a soft rim. The shape fits the smaller side of the rectangle and keeps its proportions. Any
/// outline that every ray from the centre crosses once (a drop, a flame, a leaf) draws correctly.
/// </summary>
public class ShapeGraphic : ClippableGraphic
{
    private const float Rim = 1f;

    public ShapeKind shape = ShapeKind.Polygon;
    public int sides = 40;
    public float innerRatio = 0.45f;

    /// <summary>Degrees counter-clockwise; 0 puts the first corner straight up.</summary>
    public float rotation;

    public List<Vector2> points = [];
    public Color topColor = Color.white;
    public Color bottomColor = Color.white;
    public Color edgeColor = new(1f, 1f, 1f, 0f);
    public float edgeWidth = 2f;

    protected override void OnPopulateMesh(UIMeshBuilder builder)
    {
        builder.Clear();
        var rect = rectTransform.rect;
        var radius = Mathf.Min(rect.width, rect.height) * 0.5f;
        var unit = Unit();
        if (radius <= 0f || unit.Count < 3)
            return;
        var centre = rect.center;
        var outline = Scaled(unit, centre, radius);
        var edged = edgeColor.a > 0f && edgeWidth > 0f;
        var body = edged ? Scaled(unit, centre, Mathf.Max(radius - edgeWidth, 0f)) : outline;
        OutlineMesh.Fan(builder, centre, body, point => Fill(rect, point));
        if (edged)
            OutlineMesh.Band(builder, body, _ => Edge(), outline, _ => Edge());
        System.Func<Vector2, Color32> rim = edged ? _ => Edge() : point => Fill(rect, point);
        OutlineMesh.Band(builder, outline, rim, Scaled(unit, centre, radius + Rim), point =>
            OutlineMesh.Transparent(rim(point))
        );
    }

    private Color32 Fill(Rect rect, Vector2 point)
    {
        var t = Mathf.Clamp01((point.y - rect.yMin) / rect.height);
        return OutlineMesh.Multiply(Color.Lerp(bottomColor, topColor, t), color);
    }

    private Color32 Edge() => OutlineMesh.Multiply(edgeColor, color);

    /// <summary>The outline around the origin, radius 1, counter-clockwise.</summary>
    private List<Vector2> Unit()
    {
        if (shape == ShapeKind.Points)
            return points;
        var corners = shape == ShapeKind.Star ? Mathf.Max(sides, 2) * 2 : Mathf.Max(sides, 3);
        var outline = new List<Vector2>(corners);
        for (var i = 0; i < corners; i++)
        {
            var angle = (90f + rotation + 360f * i / corners) * Mathf.Deg2Rad;
            var length = shape == ShapeKind.Star && i % 2 == 1 ? innerRatio : 1f;
            outline.Add(new Vector2(Mathf.Cos(angle), Mathf.Sin(angle)) * length);
        }
        return outline;
    }

    private static List<Vector2> Scaled(List<Vector2> unit, Vector2 centre, float radius)
    {
        var scaled = new List<Vector2>(unit.Count);
        foreach (var point in unit)
            scaled.Add(centre + point * radius);
        return scaled;
    }
}
