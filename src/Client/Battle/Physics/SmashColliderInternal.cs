using Engine;

namespace SmashEngine;

/// <summary>
/// The world-space shape record of a collision-layer collider. Only what the navigation grid reads
/// is declared so far: the shape, its transform and the point test.
/// </summary>
public class SmashColliderInternal
{
    public enum ColliderAttribute
    {
        HIT = 0,
        HURT = 1,
        PUSH = 2,
        GIMMIC = 3,
        OBSTACLES = 4,
    }

    public enum ColliderType
    {
        SPHERE = 0,
        CAPSULE = 1,
        AABB = 2,
        OBB = 3,
    }

    /// <summary>What a hit limit counts: hits per character, per object, or for the whole shape.</summary>
    public enum CounterType
    {
        CHARACTER_COUNTER = 0,
        OBJECT_COUNTER = 1,
        GLOBAL_COUNTER = 2,
    }

    /// <summary>Whether a limited shape may hit the same target again after an interval.</summary>
    public enum IntervalType
    {
        NOTHING = 0,
        DURATION = 1,
    }

    /// <summary>The local axis of a capsule.</summary>
    public enum Direction
    {
        X = 0,
        Y = 1,
        Z = 2,
    }

    public string name = "";
    public ColliderType type;
    public ColliderAttribute attr;
    public Vector3 position;
    public Vector3 scale = Vector3.one;
    public Quaternion rotation = Quaternion.identity;
    public Vector3 center;
    public Vector3 size;
    public float radius;
    public float height;
    public Direction direction = Direction.Y;
    public bool Active;
    public bool Initialized;

    public bool CheckPointIsInCollider(Vector3 point) =>
        type switch
        {
            ColliderType.SPHERE => InSphere(point),
            ColliderType.CAPSULE => InCapsule(point),
            ColliderType.OBB => InBox(point),
            _ => throw new NotSupportedException(
                string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} is not supported!", name)
            ),
        };

    private float LargestScale => MathF.Max(MathF.Abs(scale.x), MathF.Max(MathF.Abs(scale.y), MathF.Abs(scale.z)));

    private Vector3 WorldCenter => position + rotation * Vector3.Scale(center, scale);

    private bool InSphere(Vector3 point)
    {
        var r = radius * LargestScale;
        return (point - WorldCenter).sqrMagnitude <= r * r;
    }

    private bool InCapsule(Vector3 point)
    {
        var r = radius * LargestScale;
        var axis = rotation * AxisVector;
        var half = MathF.Max(height * 0.5f * LargestScale - r, 0f);
        var c = WorldCenter;
        var along = Mathf.Clamp(Vector3.Dot(point - c, axis), -half, half);
        return (point - (c + axis * along)).sqrMagnitude <= r * r;
    }

    private bool InBox(Vector3 point)
    {
        var local = Quaternion.Inverse(rotation) * (point - WorldCenter);
        var half = Vector3.Scale(size, scale) * 0.5f;
        return MathF.Abs(local.x) <= MathF.Abs(half.x)
            && MathF.Abs(local.y) <= MathF.Abs(half.y)
            && MathF.Abs(local.z) <= MathF.Abs(half.z);
    }

    private Vector3 AxisVector =>
        direction switch
        {
            Direction.X => new Vector3(1f, 0f, 0f),
            Direction.Z => new Vector3(0f, 0f, 1f),
            _ => new Vector3(0f, 1f, 0f),
        };
}
