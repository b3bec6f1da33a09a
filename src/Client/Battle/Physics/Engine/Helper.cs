using System.Globalization;
using Engine;

namespace SmashEngine;

/// <summary>Small math of the collision layer.</summary>
public static class Helper
{
    private const float ArrowHead = 0.5f;

    public static float GetMaxValue(Vector3 v, float default_value) =>
        MathF.Max(default_value, MathF.Max(v.x, MathF.Max(v.y, v.z)));

    public static float GetMaxValue(Vector3 v) => GetMaxValue(v, 1f);

    public static Matrix4x4 CreateScaleMatrix(Vector3 v)
    {
        var m = Matrix4x4.identity;
        m.m00 = v.x;
        m.m11 = v.y;
        m.m22 = v.z;
        return m;
    }

    public static Matrix4x4 CreateTranslationMatrix(Vector3 v)
    {
        var m = Matrix4x4.identity;
        m.m03 = v.x;
        m.m13 = v.y;
        m.m23 = v.z;
        return m;
    }

    /// <summary>The rotation matrix of <paramref name="q"/>, taken as it is (not normalised).</summary>
    public static Matrix4x4 QuaternionToMatrix4x4(Quaternion q)
    {
        var m = Matrix4x4.identity;
        m.m00 = 1f - 2f * (q.y * q.y + q.z * q.z);
        m.m01 = 2f * (q.x * q.y - q.w * q.z);
        m.m02 = 2f * (q.x * q.z + q.w * q.y);
        m.m10 = 2f * (q.x * q.y + q.w * q.z);
        m.m11 = 1f - 2f * (q.x * q.x + q.z * q.z);
        m.m12 = 2f * (q.y * q.z - q.w * q.x);
        m.m20 = 2f * (q.x * q.z - q.w * q.y);
        m.m21 = 2f * (q.y * q.z + q.w * q.x);
        m.m22 = 1f - 2f * (q.x * q.x + q.y * q.y);
        return m;
    }

    /// <summary>Raises "Invalid value: {0}" for a vector with a component that is not a finite number.</summary>
    public static void ValidateVector3(Vector3 v)
    {
        if (float.IsFinite(v.x) && float.IsFinite(v.y) && float.IsFinite(v.z))
            return;
        throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "Invalid value: {0}", v));
    }

    /// <summary>Logs a number that is not finite and replaces it with 0.</summary>
    public static void ValidateFloat(ref float v)
    {
        if (float.IsFinite(v))
            return;
        Log.Error(string.Format(CultureInfo.InvariantCulture, "Invalid value: {0}", v));
        v = 0f;
    }

    public static float norm(Quaternion q) => q.x * q.x + q.y * q.y + q.z * q.z + q.w * q.w;

    public static Quaternion NormalizeQuaternion(Quaternion q)
    {
        var length = MathF.Sqrt(norm(q));
        return new Quaternion(q.x / length, q.y / length, q.z / length, q.w / length);
    }

    /// <summary>A debug line with a two-stroke head at <paramref name="end"/>.</summary>
    public static void DebugDrawArrow(Vector3 begin, Vector3 end, Color color)
    {
        CollisionLines.Line(begin, end, color);
        var d = (end - begin).normalized;
        var b = d * ((end - begin).magnitude - ArrowHead);
        var s = Vector3.Cross(begin, end).normalized;
        CollisionLines.Line(end, begin + b + s * ArrowHead, color);
        CollisionLines.Line(end, begin + b - s * ArrowHead, color);
    }
}
