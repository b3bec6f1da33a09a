using Jitter2.LinearMath;

namespace Engine;

/// <summary>Conversions between the engine's math types and the collision library's.</summary>
internal static class PhysicsMath
{
    public static JVector ToJ(Vector3 v) => new(v.x, v.y, v.z);

    public static Vector3 FromJ(in JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(Quaternion q) => new(q.x, q.y, q.z, q.w);

    public static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.x), MathF.Max(MathF.Abs(v.y), MathF.Abs(v.z)));

    /// <summary>Half size of the world box around a box of half size <paramref name="half"/> turned by <paramref name="rotation"/>.</summary>
    public static Vector3 RotatedExtents(Quaternion rotation, Vector3 half)
    {
        var ax = rotation * new Vector3(half.x, 0f, 0f);
        var ay = rotation * new Vector3(0f, half.y, 0f);
        var az = rotation * new Vector3(0f, 0f, half.z);
        return new Vector3(
            MathF.Abs(ax.x) + MathF.Abs(ay.x) + MathF.Abs(az.x),
            MathF.Abs(ax.y) + MathF.Abs(ay.y) + MathF.Abs(az.y),
            MathF.Abs(ax.z) + MathF.Abs(ay.z) + MathF.Abs(az.z)
        );
    }
}
