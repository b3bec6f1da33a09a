using System.Globalization;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>A four-component vector: homogeneous points, shader parameters, packed values.</summary>
public struct Vector4 : IEquatable<Vector4>
{
    private const float EqualityTolerance = 1e-5f;

    public float x;
    public float y;
    public float z;
    public float w;

    public Vector4(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    public Vector4(float x, float y, float z)
        : this(x, y, z, 0f) { }

    public static Vector4 zero => new(0f, 0f, 0f, 0f);
    public static Vector4 one => new(1f, 1f, 1f, 1f);

    /// <summary>Component by index, in field order.</summary>
    public float this[int index]
    {
        readonly get => Unsafe.Add(ref Unsafe.AsRef(in x), Checked(index));
        set => Unsafe.Add(ref x, Checked(index)) = value;
    }

    public readonly float sqrMagnitude => x * x + y * y + z * z + w * w;
    public readonly float magnitude => MathF.Sqrt(sqrMagnitude);

    public readonly Vector4 normalized
    {
        get
        {
            var length = magnitude;
            return length > 1e-5f ? this / length : zero;
        }
    }

    public void Set(float newX, float newY, float newZ, float newW) => this = new Vector4(newX, newY, newZ, newW);

    public static float Dot(Vector4 a, Vector4 b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    public static float Distance(Vector4 a, Vector4 b) => (a - b).magnitude;

    public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Vector4 LerpUnclamped(Vector4 a, Vector4 b, float t) =>
        new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t, a.w + (b.w - a.w) * t);

    public static Vector4 Scale(Vector4 a, Vector4 b) => new(a.x * b.x, a.y * b.y, a.z * b.z, a.w * b.w);

    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);

    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);

    public static Vector4 operator -(Vector4 a) => new(-a.x, -a.y, -a.z, -a.w);

    public static Vector4 operator *(Vector4 a, float d) => new(a.x * d, a.y * d, a.z * d, a.w * d);

    public static Vector4 operator *(float d, Vector4 a) => new(a.x * d, a.y * d, a.z * d, a.w * d);

    public static Vector4 operator /(Vector4 a, float d) => new(a.x / d, a.y / d, a.z / d, a.w / d);

    public static bool operator ==(Vector4 a, Vector4 b) =>
        (a - b).sqrMagnitude < EqualityTolerance * EqualityTolerance;

    public static bool operator !=(Vector4 a, Vector4 b) => !(a == b);

    public static implicit operator Vector4(Vector3 v) => new(v.x, v.y, v.z, 0f);

    public static implicit operator Vector3(Vector4 v) => new(v.x, v.y, v.z);

    public static implicit operator Vector4(Vector2 v) => new(v.x, v.y, 0f, 0f);

    public static implicit operator Vector2(Vector4 v) => new(v.x, v.y);

    public readonly bool Equals(Vector4 other) =>
        x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);

    public override readonly bool Equals(object? obj) => obj is Vector4 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"({x:F2}, {y:F2}, {z:F2}, {w:F2})");

    private static int Checked(int index) =>
        (uint)index < 4 ? index : throw new IndexOutOfRangeException("Vector4 has components 0 to 3.");
}
