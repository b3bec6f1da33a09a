/*
 * Tests a ray against an oriented box by taking the box's axes from GetAxis one at a time and
 * narrowing the range of ray distances that lies between all three pairs of faces.
 */
using Engine;

namespace SmashEngine;

public partial class Physics
{
    private const float ParallelTolerance = 1e-5f;

    /// <summary>The record's world axis 0 (x), 1 (y) or 2 (z), as last stored.</summary>
    public static Vector3 GetAxis(SmashColliderInternal col, int axis) =>
        axis switch
        {
            0 => col.AxisX,
            1 => col.AxisY,
            2 => col.AxisZ,
            _ => throw new ArgumentOutOfRangeException(axis + " is not supported"),
        };

    /// <summary>A slab test of a ray against an oriented box record (unscaled size, unrotated centre).</summary>
    public static bool RayOBB(Vector3 origin, Vector3 dir, SmashColliderInternal target, float maxDistance)
    {
        Log.Warning("RayOBB is deprecated: cast rays through the engine's physics queries instead.");
        var c = target.position + target.center;
        var h = target.size * 0.5f;
        var d = c - origin;
        // Minus infinity lets a ray that starts inside the box count as a hit.
        var tmin = float.NegativeInfinity;
        var tmax = maxDistance;
        for (var i = 0; i < 3; i++)
        {
            var a = GetAxis(target, i);
            var e = Vector3.Dot(a, d);
            var f = Vector3.Dot(a, dir);
            // A near-parallel ray would divide by almost zero, so it only has to start between the
            // two faces.
            if (MathF.Abs(f) > ParallelTolerance)
            {
                // With e = 5, f = 1 and h = 1 the faces lie at 6 and 4, and a maxDistance of 3
                // fails as 4 > 3; a negative f swaps their order, hence Min and Max.
                var t1 = (e + h[i]) / f;
                var t2 = (e - h[i]) / f;
                tmin = MathF.Max(tmin, MathF.Min(t1, t2));
                tmax = MathF.Min(tmax, MathF.Max(t1, t2));
                if (tmin > tmax || tmax < 0f)
                    return false;
            }
            else if (-e - h[i] > 0f || h[i] - e < 0f)
                return false;
        }
        return true;
    }
}
