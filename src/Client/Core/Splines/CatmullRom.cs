using Engine;

namespace Corvel.Mathematics;

/// <summary>One Catmull-Rom segment from p1 to p2, shaped by its neighbours p0 and p3; t is clamped to 0..1.</summary>
public static class CatmullRom
{
    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = Mathf.Clamp01(t);
        var a = 0.5f * (p2 - p0);
        var b = 0.5f * (p3 - p1);
        var c3 = 2f * p1 - 2f * p2 + a + b;
        var c2 = -3f * p1 + 3f * p2 - 2f * a - b;
        return c3 * (t * t * t) + c2 * (t * t) + a * t + p1;
    }

    public static Vector3 GetFirstDerivative(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = Mathf.Clamp01(t);
        var a = 0.5f * (p2 - p0);
        var b = 0.5f * (p3 - p1);
        var c3 = 2f * p1 - 2f * p2 + a + b;
        var c2 = -3f * p1 + 3f * p2 - 2f * a - b;
        return 3f * c3 * (t * t) + 2f * c2 * t + a;
    }
}
