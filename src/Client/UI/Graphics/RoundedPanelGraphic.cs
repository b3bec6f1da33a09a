using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>
/// A rounded box drawn from its own mesh: a vertical gradient body, a thin lit edge that is brightest at the top,
/// a soft one-unit rim so that curves do not stair-step, and an optional drop shadow. It needs no picture, so one
/// look serves panels, buttons, tabs, gauges and icon frames at any size.
/// </summary>
public class RoundedPanelGraphic : ClippableGraphic
{
    private const int CornerSegments = 8;
    private const float Rim = 1f;
    private const float EdgeBottomLight = 0.45f;

    public float radius = 16f;
    public Color topColor = Color.white;
    public Color bottomColor = Color.white;
    public Color edgeColor = new(1f, 1f, 1f, 0f);
    public float edgeWidth = 2f;
    public Color shadowColor = new(0f, 0f, 0f, 0f);
    public float shadowSize = 14f;
    public Vector2 shadowOffset = new(0f, -6f);

    // Square corners and opaque colours: the body fills the rectangle exactly, and the edge over it is opaque too.
    protected override bool fillsRectOpaquely =>
        radius <= 0f && color.a >= 1f && topColor.a >= 1f && bottomColor.a >= 1f;

    protected override void OnPopulateMesh(UIMeshBuilder builder)
    {
        builder.Clear();
        var rect = rectTransform.rect;
        if (rect.width <= 0f || rect.height <= 0f)
            return;
        var body = Outline(rect, 0f);
        if (shadowColor.a > 0f && shadowSize > 0f)
        {
            var shadow = Offset(Outline(rect, edgeWidth), shadowOffset);
            var spread = Offset(Outline(rect, -shadowSize), shadowOffset);
            var tint = OutlineMesh.Multiply(shadowColor, new Color(1f, 1f, 1f, color.a));
            OutlineMesh.Band(builder, shadow, _ => tint, spread, _ => OutlineMesh.Transparent(shadowColor));
        }
        OutlineMesh.Fan(builder, rect.center, body, point => Body(rect, point));
        if (edgeColor.a > 0f && edgeWidth > 0f)
            OutlineMesh.Band(
                builder,
                Outline(rect, edgeWidth),
                point => Body(rect, point),
                body,
                point => Edge(rect, point)
            );
        var rimColor =
            edgeColor.a > 0f && edgeWidth > 0f
                ? (System.Func<Vector2, Color32>)(p => Edge(rect, p))
                : p => Body(rect, p);
        OutlineMesh.Band(builder, body, rimColor, Outline(rect, -Rim), point =>
            OutlineMesh.Transparent(rimColor(point))
        );
    }

    private Color32 Body(Rect rect, Vector2 point)
    {
        var t = Mathf.Clamp01((point.y - rect.yMin) / rect.height);
        return OutlineMesh.Multiply(Color.Lerp(bottomColor, topColor, t), color);
    }

    // The edge is lit from above: full at the top, dimmer towards the bottom, laid over the body colour.
    private Color32 Edge(Rect rect, Vector2 point)
    {
        var t = Mathf.Clamp01((point.y - rect.yMin) / rect.height);
        var light = edgeColor.a * Mathf.Lerp(EdgeBottomLight, 1f, t);
        var under = Color.Lerp(bottomColor, topColor, t);
        var lit = Color.Lerp(under, new Color(edgeColor.r, edgeColor.g, edgeColor.b, 1f), light);
        lit.a = Mathf.Max(under.a, light);
        return OutlineMesh.Multiply(lit, color);
    }

    /// <summary>The box's outline moved inwards by <paramref name="inset"/> (outwards when negative), counter-clockwise.</summary>
    private List<Vector2> Outline(Rect rect, float inset)
    {
        var half = Mathf.Min(rect.width, rect.height) * 0.5f;
        var r = Mathf.Clamp(radius, 0f, half);
        var cornerRadius = Mathf.Max(r - inset, 0f);
        var inner = Mathf.Max(r, inset);
        var centres = new[]
        {
            new Vector2(rect.xMax - inner, rect.yMin + inner),
            new Vector2(rect.xMax - inner, rect.yMax - inner),
            new Vector2(rect.xMin + inner, rect.yMax - inner),
            new Vector2(rect.xMin + inner, rect.yMin + inner),
        };
        var points = new List<Vector2>(4 * (CornerSegments + 1));
        for (var corner = 0; corner < 4; corner++)
        for (var step = 0; step <= CornerSegments; step++)
        {
            var angle = (corner * 90f - 90f + 90f * step / CornerSegments) * Mathf.Deg2Rad;
            points.Add(centres[corner] + new Vector2(Mathf.Cos(angle), Mathf.Sin(angle)) * cornerRadius);
        }
        return points;
    }

    private static List<Vector2> Offset(List<Vector2> points, Vector2 by)
    {
        for (var i = 0; i < points.Count; i++)
            points[i] += by;
        return points;
    }
}
