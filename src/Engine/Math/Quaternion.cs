using System.Globalization;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// A rotation. Angles at the API are degrees; a positive angle about an axis turns clockwise when looking
/// along the axis (left-handed), so 90 degrees about up turns forward into right. Euler angles apply z, then x, then y.
/// A zero or unnormalised value is accepted everywhere and treated as its normalised rotation (zero as identity).
/// </summary>
public struct Quaternion : IEquatable<Quaternion>
{
    private const float DotTolerance = 0.999999f;

    public float x;
    public float y;
    public float z;
    public float w;

    public Quaternion(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    public static Quaternion identity => new(0f, 0f, 0f, 1f);

    /// <summary>Component by index, in field order.</summary>
    public float this[int index]
    {
        readonly get => Unsafe.Add(ref Unsafe.AsRef(in x), Checked(index));
        set => Unsafe.Add(ref x, Checked(index)) = value;
    }

    /// <summary>This rotation with unit length; identity when the value is (near) zero.</summary>
    public readonly Quaternion normalized => Normalize(this);

    public void Normalize() => this = Normalize(this);

    /// <summary>The rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 eulerAngles
    {
        readonly get => ToEuler(Normalize(this));
        set => this = Euler(value);
    }

    public void Set(float newX, float newY, float newZ, float newW) => this = new Quaternion(newX, newY, newZ, newW);

    public static Quaternion Normalize(Quaternion q)
    {
        var length = MathF.Sqrt(Dot(q, q));
        if (length < 1e-10f || float.IsNaN(length))
            return identity;
        return new Quaternion(q.x / length, q.y / length, q.z / length, q.w / length);
    }

    public static float Dot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    /// <summary>A rotation of <paramref name="angle"/> degrees about <paramref name="axis"/>; identity for a zero axis.</summary>
    public static Quaternion AngleAxis(float angle, Vector3 axis)
    {
        var direction = axis.normalized;
        if (direction.sqrMagnitude == 0f)
            return identity;
        var half = angle * Mathf.Deg2Rad * 0.5f;
        var sin = MathF.Sin(half);
        return new Quaternion(direction.x * sin, direction.y * sin, direction.z * sin, MathF.Cos(half));
    }

    /// <summary>The angle in degrees and the unit axis of this rotation.</summary>
    public readonly void ToAngleAxis(out float angle, out Vector3 axis)
    {
        var q = Normalize(this);
        if (q.w < 0f)
            q = new Quaternion(-q.x, -q.y, -q.z, -q.w);
        angle = 2f * MathF.Acos(Mathf.Clamp(q.w, -1f, 1f)) * Mathf.Rad2Deg;
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - q.w * q.w));
        axis = sin < 1e-6f ? Vector3.right : new Vector3(q.x / sin, q.y / sin, q.z / sin);
    }

    /// <summary>Rotates z degrees about forward, then x about right, then y about up.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        AngleAxis(y, Vector3.up) * AngleAxis(x, Vector3.right) * AngleAxis(z, Vector3.forward);

    public static Quaternion Euler(Vector3 euler) => Euler(euler.x, euler.y, euler.z);

    /// <summary>The rotation that turns forward into <paramref name="forward"/> with its up as close to <paramref name="upwards"/> as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 upwards)
    {
        var f = forward.normalized;
        if (f.sqrMagnitude == 0f)
            return identity;
        var r = Vector3.Cross(upwards, f).normalized;
        if (r.sqrMagnitude == 0f)
            r = Vector3.Cross(MathF.Abs(f.y) < 0.99f ? Vector3.up : Vector3.forward, f).normalized;
        var u = Vector3.Cross(f, r);
        return FromBasis(r, u, f);
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.up);

    /// <summary>The rotation that turns <paramref name="from"/> into <paramref name="to"/> along the shortest arc.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var a = from.normalized;
        var b = to.normalized;
        if (a.sqrMagnitude == 0f || b.sqrMagnitude == 0f)
            return identity;
        var dot = Vector3.Dot(a, b);
        if (dot < -DotTolerance)
        {
            var axis = Vector3.Cross(Vector3.right, a);
            if (axis.sqrMagnitude < 1e-6f)
                axis = Vector3.Cross(Vector3.up, a);
            return AngleAxis(180f, axis);
        }
        var cross = Vector3.Cross(a, b);
        return Normalize(new Quaternion(cross.x, cross.y, cross.z, 1f + dot));
    }

    /// <summary>The inverse rotation (the conjugate, scaled for unnormalised values).</summary>
    public static Quaternion Inverse(Quaternion q)
    {
        var lengthSquared = Dot(q, q);
        if (lengthSquared < 1e-20f)
            return identity;
        return new Quaternion(-q.x / lengthSquared, -q.y / lengthSquared, -q.z / lengthSquared, q.w / lengthSquared);
    }

    /// <summary>The angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Dot(Normalize(a), Normalize(b))), 1f);
        return dot > DotTolerance ? 0f : 2f * MathF.Acos(dot) * Mathf.Rad2Deg;
    }

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>Spherical interpolation along the shorter arc.</summary>
    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        a = Normalize(a);
        b = Normalize(b);
        var dot = Dot(a, b);
        if (dot < 0f)
        {
            b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
            dot = -dot;
        }
        if (dot > DotTolerance)
            return LerpUnclamped(a, b, t);
        var theta = MathF.Acos(dot);
        var sin = MathF.Sin(theta);
        var wa = MathF.Sin((1f - t) * theta) / sin;
        var wb = MathF.Sin(t * theta) / sin;
        return new Quaternion(a.x * wa + b.x * wb, a.y * wa + b.y * wb, a.z * wa + b.z * wb, a.w * wa + b.w * wb);
    }

    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>Normalised linear interpolation along the shorter arc.</summary>
    public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        var sign = Dot(a, b) < 0f ? -1f : 1f;
        var s = 1f - t;
        var bt = t * sign;
        return Normalize(
            new Quaternion(a.x * s + b.x * bt, a.y * s + b.y * bt, a.z * s + b.z * bt, a.w * s + b.w * bt)
        );
    }

    /// <summary>Turns from towards to by at most maxDegreesDelta.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        var angle = Angle(from, to);
        if (angle == 0f)
            return Normalize(to);
        return SlerpUnclamped(from, to, MathF.Min(1f, maxDegreesDelta / angle));
    }

    /// <summary>Applies <paramref name="b"/> first, then <paramref name="a"/>.</summary>
    public static Quaternion operator *(Quaternion a, Quaternion b) =>
        new(
            a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
            a.w * b.y + a.y * b.w + a.z * b.x - a.x * b.z,
            a.w * b.z + a.z * b.w + a.x * b.y - a.y * b.x,
            a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z
        );

    /// <summary>Rotates a point; an unnormalised rotation is normalised first.</summary>
    public static Vector3 operator *(Quaternion rotation, Vector3 point)
    {
        var q = Normalize(rotation);
        var x2 = q.x * 2f;
        var y2 = q.y * 2f;
        var z2 = q.z * 2f;
        var xx = q.x * x2;
        var yy = q.y * y2;
        var zz = q.z * z2;
        var xy = q.x * y2;
        var xz = q.x * z2;
        var yz = q.y * z2;
        var wx = q.w * x2;
        var wy = q.w * y2;
        var wz = q.w * z2;
        return new Vector3(
            (1f - (yy + zz)) * point.x + (xy - wz) * point.y + (xz + wy) * point.z,
            (xy + wz) * point.x + (1f - (xx + zz)) * point.y + (yz - wx) * point.z,
            (xz - wy) * point.x + (yz + wx) * point.y + (1f - (xx + yy)) * point.z
        );
    }

    /// <summary>True when the two values describe (almost) the same rotation.</summary>
    public static bool operator ==(Quaternion a, Quaternion b) => Dot(Normalize(a), Normalize(b)) > DotTolerance;

    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    public readonly bool Equals(Quaternion other) =>
        x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);

    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"({x:F5}, {y:F5}, {z:F5}, {w:F5})");

    /// <summary>Builds the rotation whose local axes are the given orthonormal right, up and forward.</summary>
    internal static Quaternion FromBasis(Vector3 r, Vector3 u, Vector3 f)
    {
        // Matrix columns are r, u, f: m00=r.x m01=u.x m02=f.x, m10=r.y m11=u.y m12=f.y, m20=r.z m21=u.z m22=f.z.
        var trace = r.x + u.y + f.z;
        if (trace > 0f)
        {
            var s = MathF.Sqrt(trace + 1f) * 2f;
            return Normalize(new Quaternion((u.z - f.y) / s, (f.x - r.z) / s, (r.y - u.x) / s, 0.25f * s));
        }
        if (r.x > u.y && r.x > f.z)
        {
            var s = MathF.Sqrt(1f + r.x - u.y - f.z) * 2f;
            return Normalize(new Quaternion(0.25f * s, (u.x + r.y) / s, (f.x + r.z) / s, (u.z - f.y) / s));
        }
        if (u.y > f.z)
        {
            var s = MathF.Sqrt(1f + u.y - r.x - f.z) * 2f;
            return Normalize(new Quaternion((u.x + r.y) / s, 0.25f * s, (f.y + u.z) / s, (f.x - r.z) / s));
        }
        var s3 = MathF.Sqrt(1f + f.z - r.x - u.y) * 2f;
        return Normalize(new Quaternion((f.x + r.z) / s3, (f.y + u.z) / s3, 0.25f * s3, (r.y - u.x) / s3));
    }

    private static Vector3 ToEuler(Quaternion q)
    {
        var right = q * Vector3.right;
        var up = q * Vector3.up;
        var forward = q * Vector3.forward;
        // With R = Ry * Rx * Rz: m12 = -sin(x), m02/m22 give y, m10/m11 give z.
        var sinX = Mathf.Clamp(-forward.y, -1f, 1f);
        float ax,
            ay,
            az;
        ax = MathF.Asin(sinX);
        if (MathF.Abs(sinX) < 0.9999f)
        {
            ay = MathF.Atan2(forward.x, forward.z);
            az = MathF.Atan2(right.y, up.y);
        }
        else
        {
            ay = MathF.Atan2(-right.z, right.x);
            az = 0f;
        }
        return new Vector3(Wrap(ax * Mathf.Rad2Deg), Wrap(ay * Mathf.Rad2Deg), Wrap(az * Mathf.Rad2Deg));
    }

    private static float Wrap(float degrees)
    {
        var wrapped = Mathf.Repeat(degrees, 360f);
        return wrapped >= 360f ? 0f : wrapped;
    }

    private static int Checked(int index) =>
        (uint)index < 4 ? index : throw new IndexOutOfRangeException("Quaternion has components 0 to 3.");
}
