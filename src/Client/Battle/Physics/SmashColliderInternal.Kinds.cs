namespace SmashEngine;

public partial class SmashColliderInternal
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
    public enum HitColliderCounterType
    {
        CHARACTER_COUNTER = 0,
        OBJECT_COUNTER = 1,
        GLOBAL_COUNTER = 2,
    }

    /// <summary>Whether a limited shape may hit the same target again after an interval.</summary>
    public enum HitColliderIntervalType
    {
        NOTHING = 0,
        DURATION = 1,
    }

    /// <summary>The local axis of a capsule.</summary>
    public enum Direction
    {
        X_AXIS = 0,
        Y_AXIS = 1,
        Z_AXIS = 2,
    }
}
