/*
 * Clips a triangle against the four sides of a rectangle in turn, each pass taking the polygon the
 * last one left. CanvasDrawList first asks Outside and Inside, which settle the cheap cases, and
 * calls Clip for the rest. A triangle that passes a corner diagonally fails both tests and still
 * comes back with no corners.
 */
namespace Engine.UI;

/// <summary>
/// Cuts triangles to an axis-aligned rectangle, interpolating every vertex attribute, so that masks clip on the
/// CPU and clipped graphics still batch with everything else.
/// </summary>
internal static class TriangleClipper
{
    /// <summary>
    /// Cutting a convex polygon by one side adds at most one corner, so a triangle grows to at most
    /// 3 + 4 = 7. The caller's span needs this length too, since passes write into it.
    /// </summary>
    public const int MaxPolygon = 9;

    /// <summary>Clips a triangle into <paramref name="polygon"/>; returns the number of corners (0 when outside).</summary>
    public static int Clip(
        in CanvasVertex a,
        in CanvasVertex b,
        in CanvasVertex c,
        Rect clip,
        Span<CanvasVertex> polygon
    )
    {
        Span<CanvasVertex> scratch = stackalloc CanvasVertex[MaxPolygon];
        polygon[0] = a;
        polygon[1] = b;
        polygon[2] = c;
        var count = 3;
        // Input and output swap on each pass because ClipEdge can't work in place; four passes, an
        // even number, leave the result in the caller's span.
        count = ClipEdge(polygon, count, scratch, 0, clip.xMin, keepAbove: true);
        count = ClipEdge(scratch, count, polygon, 0, clip.xMax, keepAbove: false);
        count = ClipEdge(polygon, count, scratch, 1, clip.yMin, keepAbove: true);
        count = ClipEdge(scratch, count, polygon, 1, clip.yMax, keepAbove: false);
        return count;
    }

    /// <summary>Whether the triangle lies wholly inside, so it needs no cutting.</summary>
    public static bool Inside(in CanvasVertex a, in CanvasVertex b, in CanvasVertex c, Rect clip) =>
        Contains(clip, a.position) && Contains(clip, b.position) && Contains(clip, c.position);

    /// <summary>Whether the triangle lies wholly beyond one edge, so it vanishes.</summary>
    public static bool Outside(in CanvasVertex a, in CanvasVertex b, in CanvasVertex c, Rect clip) =>
        (a.position.x <= clip.xMin && b.position.x <= clip.xMin && c.position.x <= clip.xMin)
        || (a.position.x >= clip.xMax && b.position.x >= clip.xMax && c.position.x >= clip.xMax)
        || (a.position.y <= clip.yMin && b.position.y <= clip.yMin && c.position.y <= clip.yMin)
        || (a.position.y >= clip.yMax && b.position.y >= clip.yMax && c.position.y >= clip.yMax);

    static bool Contains(Rect clip, Vector3 p) =>
        p.x >= clip.xMin && p.x <= clip.xMax && p.y >= clip.yMin && p.y <= clip.yMax;

    /// <summary>
    /// Walks the polygon's sides in order, keeping corners on the wanted side and adding one where
    /// a side crosses the edge, so the winding is preserved.
    /// </summary>
    static int ClipEdge(
        ReadOnlySpan<CanvasVertex> input,
        int count,
        Span<CanvasVertex> output,
        int axis,
        float edge,
        bool keepAbove
    )
    {
        var written = 0;
        for (var i = 0; i < count; i++)
        {
            var current = input[i];
            var next = input[(i + 1) % count];
            var currentIn = In(current, axis, edge, keepAbove);
            var nextIn = In(next, axis, edge, keepAbove);
            if (currentIn)
                output[written++] = current;
            if (currentIn != nextIn && written < MaxPolygon)
            {
                var from = current.position[axis];
                var to = next.position[axis];
                // One end is in and the other out, so the divisor isn't zero: from 2 to 6 with the
                // edge at 5 gives t = 0.75. A corner exactly on the edge counts as in, so leaving
                // from it gives t = 0 and repeats that corner.
                var t = (edge - from) / (to - from);
                output[written++] = Lerp(current, next, t);
            }
        }
        return written;
    }

    static bool In(in CanvasVertex v, int axis, float edge, bool keepAbove) =>
        keepAbove ? v.position[axis] >= edge : v.position[axis] <= edge;

    static CanvasVertex Lerp(in CanvasVertex a, in CanvasVertex b, float t) =>
        new()
        {
            position = Vector3.LerpUnclamped(a.position, b.position, t),
            color = Color32.LerpUnclamped(a.color, b.color, t),
            uv0 = Vector2.LerpUnclamped(a.uv0, b.uv0, t),
            uv1 = Vector2.LerpUnclamped(a.uv1, b.uv1, t),
        };
}
