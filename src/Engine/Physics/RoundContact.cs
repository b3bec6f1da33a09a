namespace Engine;

/// <summary>
/// The exact contact of two round shapes, spheres and capsules: each is the set of points within its radius of a
/// core segment (a sphere's is a point), so they overlap where their segments' closest points lie nearer than the two
/// radii together, and the line between those points gives the normal and the depth. It answers in a few products
/// what the general convex test finds by iteration.
/// </summary>
internal static class RoundContact
{
    // Below this squared length a segment counts as a point, and two centres as one place.
    private const float Degenerate = 1e-12f;

    // Segments whose directions' sine squared lies below this run parallel: their closest points are a stretch.
    private const float Parallel = 1e-6f;

    public static bool IsRound(in ConvexShape shape) => shape.kind != ShapeKind.Box;

    /// <summary>
    /// Whether the shapes overlap; if so, the normal from <paramref name="a"/> towards <paramref name="b"/>, the depth
    /// of the overlap, and the deepest point of each shape inside the other.
    /// </summary>
    public static bool Test(
        ShapeProxy a,
        ShapeProxy b,
        out Vector3 pointA,
        out Vector3 pointB,
        out Vector3 normal,
        out float depth
    )
    {
        var halfA = a.worldAxis * a.shape.halfSegment;
        var halfB = b.worldAxis * b.shape.halfSegment;
        ClosestPoints(a.worldCenter - halfA, halfA * 2f, b.worldCenter - halfB, halfB * 2f, out var onA, out var onB);
        var between = onB - onA;
        var distanceSquared = between.sqrMagnitude;
        var reach = a.shape.radius + b.shape.radius;
        if (distanceSquared >= reach * reach)
        {
            pointA = pointB = normal = Vector3.zero;
            depth = 0f;
            return false;
        }
        var distance = MathF.Sqrt(distanceSquared);
        normal = distance * distance > Degenerate ? between / distance : Apart(a, b);
        depth = reach - distance;
        pointA = onA + normal * a.shape.radius;
        pointB = onB - normal * b.shape.radius;
        return true;
    }

    /// <summary>
    /// The closest points of the segments from <paramref name="startA"/> along <paramref name="alongA"/> and from
    /// <paramref name="startB"/> along <paramref name="alongB"/>, either of which may be a point.
    /// </summary>
    internal static void ClosestPoints(
        Vector3 startA,
        Vector3 alongA,
        Vector3 startB,
        Vector3 alongB,
        out Vector3 onA,
        out Vector3 onB
    )
    {
        var offset = startA - startB;
        var lengthA = Vector3.Dot(alongA, alongA);
        var lengthB = Vector3.Dot(alongB, alongB);
        var towardsB = Vector3.Dot(alongB, offset);
        float s;
        float t;
        if (lengthA <= Degenerate && lengthB <= Degenerate)
        {
            s = 0f;
            t = 0f;
        }
        else if (lengthA <= Degenerate)
        {
            s = 0f;
            t = Clamp01(towardsB / lengthB);
        }
        else
        {
            var towardsA = Vector3.Dot(alongA, offset);
            if (lengthB <= Degenerate)
            {
                t = 0f;
                s = Clamp01(-towardsA / lengthA);
            }
            else
            {
                var cross = Vector3.Dot(alongA, alongB);
                var denominator = lengthA * lengthB - cross * cross;
                // Parallel segments are nearest all along the stretch where they run side by side: its middle, so
                // that two upright bodies touch at mid height rather than at the foot of one of them.
                s =
                    denominator > Parallel * lengthA * lengthB
                        ? Clamp01((cross * towardsB - towardsA * lengthB) / denominator)
                        : MiddleOfOverlap(-towardsA / lengthA, (cross - towardsA) / lengthA);
                t = (cross * s + towardsB) / lengthB;
                if (t < 0f)
                {
                    t = 0f;
                    s = Clamp01(-towardsA / lengthA);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Clamp01((cross - towardsA) / lengthA);
                }
            }
        }
        onA = startA + alongA * s;
        onB = startB + alongB * t;
    }

    // Where on A, as a fraction of it, the middle of B's shadow falls: B's ends project to the two fractions given,
    // and the shadow is cut to A's own length first.
    private static float MiddleOfOverlap(float endB0, float endB1)
    {
        var low = Clamp01(MathF.Min(endB0, endB1));
        var high = Clamp01(MathF.Max(endB0, endB1));
        return (low + high) * 0.5f;
    }

    // Cores that meet leave no line between them: the centres' line, else across the first shape's axis.
    private static Vector3 Apart(ShapeProxy a, ShapeProxy b)
    {
        var centres = b.worldCenter - a.worldCenter;
        if (centres.sqrMagnitude > Degenerate)
            return centres.normalized;
        var across = Vector3.Cross(a.worldAxis, Vector3.right);
        return across.sqrMagnitude > Degenerate ? across.normalized : Vector3.forward;
    }

    private static float Clamp01(float value) =>
        value < 0f ? 0f
        : value > 1f ? 1f
        : value;
}
