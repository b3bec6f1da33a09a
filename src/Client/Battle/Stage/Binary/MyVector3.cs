/*
 * Keeps three floats in public fields that the properties read and write directly, and trades them
 * with the engine's Vector3 by copying each component, so later changes on one side do not reach
 * the other.
 */
using Engine;

namespace BinaryUtils;

/// <summary>A serialisable three-float vector held by parameter records.</summary>
[Serializable]
public class MyVector3
{
    public float x;
    public float y;
    public float z;

    public MyVector3() { }

    public MyVector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public MyVector3(Vector3 v)
        : this(v.x, v.y, v.z) { }

    public float X
    {
        get => x;
        set => x = value;
    }

    public float Y
    {
        get => y;
        set => y = value;
    }

    public float Z
    {
        get => z;
        set => z = value;
    }

    public Vector3 ToVector3() => new(x, y, z);

    public static explicit operator Vector3(MyVector3 v) => v.ToVector3();

    public override bool Equals(object obj) => obj is MyVector3 other && x == other.x && y == other.y && z == other.z;

    /// <summary>
    /// Computed from the current components, so an instance must not change while it is a
    /// dictionary key.
    /// </summary>
    public override int GetHashCode() =>
        BitConverter.SingleToInt32Bits(x) ^ BitConverter.SingleToInt32Bits(y) ^ BitConverter.SingleToInt32Bits(z);
}
