/*
 * Provides 2D vector arithmetic as a small mutable value type: static functions and operators
 * return new values, while Set, Normalize and the setters change the instance. Operations that
 * need a direction divide by a length, so they first test for a tiny or zero one and return a
 * fixed result instead. Two kinds of equality exist side by side: the operators allow a tolerance,
 * while Equals and the hash code work on exact components. Implicit conversions to and from
 * Vector3 let SmoothDamp reuse the 3D implementation.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>A 2D vector or point. On the screen, x grows to the right and y grows upwards.</summary>
public struct Vector2 : IEquatable<Vector2>
{
    private const float EqualityTolerance = 1e-5f;

    public float x;
    public float y;

    public Vector2(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    public static Vector2 zero => new(0f, 0f);
    public static Vector2 one => new(1f, 1f);
    public static Vector2 up => new(0f, 1f);
    public static Vector2 down => new(0f, -1f);
    public static Vector2 left => new(-1f, 0f);
    public static Vector2 right => new(1f, 0f);
    public static Vector2 positiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity);
    public static Vector2 negativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity);

    /// <summary>Component by index, in field order.</summary>
    public float this[int index]
    {
        // Treats x as the first of two adjacent floats and steps index floats onward, so the
        // declaration order of x and y fixes what each index means. Checked must run first, since
        // Unsafe.Add does no bounds check.
        readonly get => Unsafe.Add(ref Unsafe.AsRef(in x), Checked(index));
        set => Unsafe.Add(ref x, Checked(index)) = value;
    }

    public readonly float sqrMagnitude => x * x + y * y;
    public readonly float magnitude => MathF.Sqrt(x * x + y * y);

    /// <summary>This vector with length 1, or zero when it is too short to have a direction.</summary>
    public readonly Vector2 normalized
    {
        get
        {
            var length = magnitude;
            // Below the threshold the division would blow up rounding noise or divide by zero, so
            // the result is exactly zero, which callers can test for.
            return length > 1e-5f ? new Vector2(x / length, y / length) : zero;
        }
    }

    public void Normalize() => this = normalized;

    public void Set(float newX, float newY)
    {
        x = newX;
        y = newY;
    }

    public static float Dot(Vector2 a, Vector2 b) => a.x * b.x + a.y * b.y;

    public static float Distance(Vector2 a, Vector2 b) => (a - b).magnitude;

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) =>
        new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t);

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        var delta = target - current;
        var distance = delta.magnitude;
        // The distance test prevents overshooting, and the zero test avoids dividing by zero when
        // the allowed step is negative. From (0, 0) towards (3, 4) with a step of 1, the distance
        // is 5 and the result is (0.6, 0.8).
        if (distance <= maxDistanceDelta || distance == 0f)
            return target;
        return current + delta / distance * maxDistanceDelta;
    }

    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);

    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y));

    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));

    /// <summary>The vector turned 90 degrees counter-clockwise.</summary>
    public static Vector2 Perpendicular(Vector2 direction) => new(-direction.y, direction.x);

    /// <summary>
    /// The normal must have unit length, as it is not normalised here. Direction (1, -1) against
    /// normal (0, 1) has a dot product of -1 and gives (1, 1).
    /// </summary>
    public static Vector2 Reflect(Vector2 direction, Vector2 normal) =>
        direction - 2f * Dot(direction, normal) * normal;

    /// <summary>The unsigned angle in degrees between two directions.</summary>
    public static float Angle(Vector2 from, Vector2 to)
    {
        var denominator = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        if (denominator < 1e-15f)
            return 0f;
        // Rounding can push the cosine slightly past 1 or -1, where Acos returns NaN, hence the
        // clamp.
        return MathF.Acos(Mathf.Clamp(Dot(from, to) / denominator, -1f, 1f)) * Mathf.Rad2Deg;
    }

    /// <summary>The angle in degrees from one direction to another, positive counter-clockwise.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) =>
        Angle(from, to) * Mathf.Sign(from.x * to.y - from.y * to.x);

    /// <summary>
    /// Comparing squares avoids a square root for vectors that are already short enough, and those
    /// come back unchanged.
    /// </summary>
    public static Vector2 ClampMagnitude(Vector2 vector, float maxLength) =>
        vector.sqrMagnitude > maxLength * maxLength ? vector.normalized * maxLength : vector;

    public static Vector2 SmoothDamp(
        Vector2 current,
        Vector2 target,
        ref Vector2 velocity,
        float smoothTime,
        float maxSpeed,
        float deltaTime
    )
    {
        // A ref argument needs the exact type, so the velocity goes through a Vector3 local and
        // must be copied back afterwards, or the spring would lose its state between calls. All z
        // inputs are 0, so dropping z loses nothing.
        Vector3 velocity3 = velocity;
        var result = Vector3.SmoothDamp(current, target, ref velocity3, smoothTime, maxSpeed, deltaTime);
        velocity = velocity3;
        return result;
    }

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);

    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);

    public static Vector2 operator -(Vector2 a) => new(-a.x, -a.y);

    public static Vector2 operator *(Vector2 a, float d) => new(a.x * d, a.y * d);

    public static Vector2 operator *(float d, Vector2 a) => new(a.x * d, a.y * d);

    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);

    public static Vector2 operator /(Vector2 a, float d) => new(a.x / d, a.y / d);

    public static Vector2 operator /(Vector2 a, Vector2 b) => new(a.x / b.x, a.y / b.y);

    /// <summary>Approximate equality: true when the two points are closer than 1e-5.</summary>
    public static bool operator ==(Vector2 a, Vector2 b) =>
        (a - b).sqrMagnitude < EqualityTolerance * EqualityTolerance;

    /// <summary>
    /// Built on the tolerant ==, so it can disagree with Equals. Infinite vectors show the reverse
    /// case: their difference is NaN, so positiveInfinity != positiveInfinity is true although
    /// Equals also returns true.
    /// </summary>
    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0f);

    /// <summary>
    /// Discards z without any check, so converting to Vector2 and back yields z = 0.
    /// </summary>
    public static implicit operator Vector2(Vector3 v) => new(v.x, v.y);

    public readonly bool Equals(Vector2 other) => x.Equals(other.x) && y.Equals(other.y);

    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({x:F2}, {y:F2})");

    /// <summary>
    /// The cast to uint turns a negative index into a huge number, so one comparison rejects both
    /// ends: -1 becomes 4294967295.
    /// </summary>
    private static int Checked(int index) =>
        (uint)index < 2 ? index : throw new IndexOutOfRangeException("Vector2 has components 0 and 1.");
}
