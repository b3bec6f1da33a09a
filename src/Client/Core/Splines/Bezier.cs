/*
 * Evaluates one cubic Bezier segment and its derivative from four points without keeping state;
 * BezierSpline passes both methods as delegates to its own evaluator.
 */
using Engine;

namespace Corvel.Mathematics;

/// <summary>A cubic Bezier curve of four points; t is clamped to 0..1.</summary>
public static class Bezier
{
    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = Mathf.Clamp01(t);
        var u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }

    public static Vector3 GetFirstDerivative(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = Mathf.Clamp01(t);
        var u = 1f - t;
        // At t = 0 only 3 * (p1 - p0) remains, so a longer handle means a faster start.
        return 3f * u * u * (p1 - p0) + 6f * u * t * (p2 - p1) + 3f * t * t * (p3 - p2);
    }
}
