/*
 * Provides the 3D vector arithmetic that the rotation code in Quaternion and the 2D SmoothDamp
 * build on. Static functions and operators return new values, while Set, Normalize, the instance
 * Scale and the setters modify the vector in place. Interpolation is layered: RotateTowards turns
 * its angle limit into a fraction for Slerp, which clamps it and calls SlerpUnclamped, and that
 * falls back to a straight lerp when an input has no usable direction. SmoothDamp is the one
 * operation with state between calls, held by the caller in the velocity argument.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>A 3D vector or point in a left-handed space: x right, y up, z forward.</summary>
public struct Vector3 : IEquatable<Vector3>
{
    /// <summary>
    /// Used squared by ==, so no square root is needed. Closeness is not transitive: a can equal b
    /// and b equal c while a differs from c.
    /// </summary>
    private const float EqualityTolerance = 1e-5f;
    /// <summary>
    /// Shortest length still regarded as having a direction, shared by normalisation, RotateTowards
    /// and SlerpUnclamped.
    /// </summary>
    private const float NormalizeThreshold = 1e-5f;

    public float x;
    public float y;
    public float z;

    public Vector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public Vector3(float x, float y)
    {
        this.x = x;
        this.y = y;
        z = 0f;
    }

    public static Vector3 zero => new(0f, 0f, 0f);
    public static Vector3 one => new(1f, 1f, 1f);
    public static Vector3 up => new(0f, 1f, 0f);
    public static Vector3 down => new(0f, -1f, 0f);
    public static Vector3 left => new(-1f, 0f, 0f);
    public static Vector3 right => new(1f, 0f, 0f);
    public static Vector3 forward => new(0f, 0f, 1f);
    public static Vector3 back => new(0f, 0f, -1f);
    public static Vector3 positiveInfinity =>
        new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
    public static Vector3 negativeInfinity =>
        new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    /// <summary>Component by index, in field order.</summary>
    public float this[int index]
    {
        // Steps index floats on from x, which relies on x, y and z being declared in that order.
        // Checked guards the access because Unsafe.Add performs no bounds check.
        readonly get => Unsafe.Add(ref Unsafe.AsRef(in x), Checked(index));
        set => Unsafe.Add(ref x, Checked(index)) = value;
    }

    public readonly float sqrMagnitude => x * x + y * y + z * z;
    public readonly float magnitude => MathF.Sqrt(x * x + y * y + z * z);

    /// <summary>This vector with length 1, or zero when it is too short to have a direction.</summary>
    public readonly Vector3 normalized => Normalize(this);

    public void Normalize() => this = Normalize(this);

    public void Set(float newX, float newY, float newZ)
    {
        x = newX;
        y = newY;
        z = newZ;
    }

    public static Vector3 Normalize(Vector3 value)
    {
        var length = value.magnitude;
        // Returning exactly zero matters beyond this type: Quaternion's AngleAxis, LookRotation
        // and FromToRotation compare the squared length with 0 to detect a missing direction.
        return length > NormalizeThreshold ? value / length : zero;
    }

    public static float Magnitude(Vector3 vector) => vector.magnitude;

    public static float SqrMagnitude(Vector3 vector) => vector.sqrMagnitude;

    public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;

    /// <summary>The cross product; in this left-handed space Cross(up, forward) is right.</summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) =>
        new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);

    public static float Distance(Vector3 a, Vector3 b) => (a - b).magnitude;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) =>
        new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);

    /// <summary>Moves current towards target by at most maxDistanceDelta, never overshooting.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        var delta = target - current;
        var distance = delta.magnitude;
        // The second test matters when the step is negative and the points coincide, where delta /
        // distance would be 0 / 0.
        if (distance <= maxDistanceDelta || distance == 0f)
            return target;
        return current + delta / distance * maxDistanceDelta;
    }

    /// <summary>Turns current towards target by at most maxRadiansDelta and changes its length by at most maxMagnitudeDelta.</summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadiansDelta, float maxMagnitudeDelta)
    {
        var currentLength = current.magnitude;
        var targetLength = target.magnitude;
        // Without a direction at one end there is no angle to limit, so the vector moves in a
        // straight line under the magnitude limit alone.
        if (currentLength < NormalizeThreshold || targetLength < NormalizeThreshold)
            return MoveTowards(current, target, maxMagnitudeDelta);
        var angle = Angle(current, target) * Mathf.Deg2Rad;
        var length = Mathf.MoveTowards(currentLength, targetLength, maxMagnitudeDelta);
        // Directions that already agree would make the division below run by an angle near zero,
        // so only the length still changes.
        if (angle < 1e-6f)
            return target.normalized * length;
        // Converts the angle limit into a fraction of the full turn. From forward to right the
        // angle is pi/2, so a limit of pi/6 gives t = 1/3, a turn of 30 degrees.
        var t = Mathf.Min(1f, maxRadiansDelta / angle);
        // Both inputs are scaled to unit length so that Slerp affects direction only; the
        // separately limited length is applied at the end.
        return Slerp(current / currentLength, target / targetLength, t).normalized * length;
    }

    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    /// <summary>
    /// Changes this vector itself, whereas the static overload leaves its arguments alone and
    /// returns the product.
    /// </summary>
    public void Scale(Vector3 other)
    {
        x *= other.x;
        y *= other.y;
        z *= other.z;
    }

    /// <summary>
    /// Works per component, so the result may be neither input: (1, 5, 0) and (2, 3, 0) give (1, 3,
    /// 0).
    /// </summary>
    public static Vector3 Min(Vector3 a, Vector3 b) =>
        new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z));

    public static Vector3 Max(Vector3 a, Vector3 b) =>
        new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z));

    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        var sqrLength = onNormal.sqrMagnitude;
        if (sqrLength < 1e-15f)
            return zero;
        // Dividing by the squared length means onNormal need not be a unit vector: (3, 4, 0) onto
        // (2, 0, 0) gives 6 / 4 = 1.5, hence (3, 0, 0).
        return onNormal * (Dot(vector, onNormal) / sqrLength);
    }

    /// <summary>
    /// With a near-zero normal, Project returns zero and the vector comes back unchanged.
    /// </summary>
    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal) => vector - Project(vector, planeNormal);

    public static Vector3 Reflect(Vector3 direction, Vector3 normal) =>
        direction - 2f * Dot(direction, normal) * normal;

    /// <summary>The unsigned angle in degrees between two directions; 0 when either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var denominator = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        if (denominator < 1e-15f)
            return 0f;
        // The clamp keeps rounding from pushing the cosine outside Acos's domain, which would give
        // NaN.
        return MathF.Acos(Mathf.Clamp(Dot(from, to) / denominator, -1f, 1f)) * Mathf.Rad2Deg;
    }

    /// <summary>The angle in degrees from one direction to another, signed by the turn about axis.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Angle(from, to) * Mathf.Sign(Dot(axis, Cross(from, to)));

    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength) =>
        vector.sqrMagnitude > maxLength * maxLength ? vector.normalized * maxLength : vector;

    /// <summary>Spherical interpolation of directions, with lengths interpolated linearly.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Vector3 SlerpUnclamped(Vector3 a, Vector3 b, float t)
    {
        var lengthA = a.magnitude;
        var lengthB = b.magnitude;
        if (lengthA < NormalizeThreshold || lengthB < NormalizeThreshold)
            return LerpUnclamped(a, b, t);
        var directionA = a / lengthA;
        var directionB = b / lengthB;
        var dot = Mathf.Clamp(Dot(directionA, directionB), -1f, 1f);
        // Scaling the full angle by t gives the angle to travel from a; an unclamped t beyond 1
        // continues the turn past b.
        var theta = MathF.Acos(dot) * t;
        // Removing the part of b's direction that lies along a leaves a perpendicular in the plane
        // of the turn. Once normalised, it forms with directionA the two axes for the cosine and
        // sine below.
        var relative = directionB - directionA * dot;
        // Parallel or opposite directions leave no perpendicular, so one is chosen. Going from
        // forward to back, Cross(forward, up) gives left, and t = 0.5 then points left. The cross
        // partner switches to right when a lies almost along up, where the product would vanish.
        if (relative.sqrMagnitude < 1e-12f)
            relative = Cross(directionA, MathF.Abs(directionA.y) < 0.99f ? up : right);
        relative = relative.normalized;
        var direction = directionA * MathF.Cos(theta) + relative * MathF.Sin(theta);
        return direction * (lengthA + (lengthB - lengthA) * t);
    }

    /// <summary>Critically damped spring towards target; <paramref name="velocity"/> carries state between calls.</summary>
    public static Vector3 SmoothDamp(
        Vector3 current,
        Vector3 target,
        ref Vector3 velocity,
        float smoothTime,
        float maxSpeed,
        float deltaTime
    )
    {
        // Keeps the division below finite when smoothTime is zero or negative.
        smoothTime = Mathf.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // Rational approximation of e^-x. With smoothTime 0.5 and deltaTime 0.1, omega is 4 and x
        // is 0.4, giving 1 / 1.49184, about 0.6703.
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        // Limits speed by capping the distance the spring sees. An infinite maxSpeed makes the
        // comparison in ClampMagnitude false, so the offset passes through unchanged.
        var change = ClampMagnitude(current - target, maxSpeed * smoothTime);
        var originalTarget = target;
        // The spring aims at a point consistent with the capped offset, so the real target is
        // saved beforehand for the overshoot test.
        target = current - change;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // A positive dot product means the output lies beyond the target as seen from current. The
        // output then snaps to the target and the velocity becomes zero; the deltaTime check
        // avoids 0 / 0.
        if (Dot(originalTarget - current, output - originalTarget) > 0f)
        {
            output = originalTarget;
            velocity = deltaTime > 0f ? (output - originalTarget) / deltaTime : zero;
        }
        return output;
    }

    /// <summary>
    /// Applies no speed limit and takes its time step from Time.deltaTime. The caller must pass the
    /// same velocity variable on each call of one motion.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime) =>
        SmoothDamp(current, target, ref velocity, smoothTime, Mathf.Infinity, Time.deltaTime);

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    public static Vector3 operator -(Vector3 a) => new(-a.x, -a.y, -a.z);

    public static Vector3 operator *(Vector3 a, float d) => new(a.x * d, a.y * d, a.z * d);

    public static Vector3 operator *(float d, Vector3 a) => new(a.x * d, a.y * d, a.z * d);

    public static Vector3 operator /(Vector3 a, float d) => new(a.x / d, a.y / d, a.z / d);

    /// <summary>Approximate equality: true when the two points are closer than 1e-5.</summary>
    public static bool operator ==(Vector3 a, Vector3 b) =>
        (a - b).sqrMagnitude < EqualityTolerance * EqualityTolerance;

    /// <summary>
    /// Follows the tolerant ==, whereas Equals and GetHashCode use exact components, so hashed
    /// collections treat nearly equal vectors as distinct keys.
    /// </summary>
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    public readonly bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);

    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"({x:F2}, {y:F2}, {z:F2})");

    /// <summary>
    /// Casting to uint makes negative indices very large, so a single comparison covers both
    /// bounds.
    /// </summary>
    private static int Checked(int index) =>
        (uint)index < 3 ? index : throw new IndexOutOfRangeException("Vector3 has components 0 to 2.");
}
