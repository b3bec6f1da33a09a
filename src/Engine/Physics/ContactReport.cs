namespace Engine;

/// <summary>
/// A solid contact as one side hears of it: its own shape, the other shape, and where they touch. An end report
/// carries no point (<see cref="hasPoint"/> is false; the point and normal are those of the last touch).
/// </summary>
public readonly struct ContactReport
{
    internal ContactReport(
        CollisionShape shape,
        CollisionShape other,
        Vector3 point,
        Vector3 normal,
        float depth,
        bool hasPoint,
        Vector3 relativeVelocity
    )
    {
        this.shape = shape;
        this.other = other;
        this.point = point;
        this.normal = normal;
        this.depth = depth;
        this.hasPoint = hasPoint;
        this.relativeVelocity = relativeVelocity;
    }

    /// <summary>The receiving object's shape.</summary>
    public CollisionShape shape { get; }

    /// <summary>The shape it touches.</summary>
    public CollisionShape other { get; }

    /// <summary>The other shape's body, or null for a static shape.</summary>
    public PhysicsBody? otherBody => other.body;

    /// <summary>The other shape's object.</summary>
    public SceneObject otherObject => other.sceneObject;

    /// <summary>World position of the contact.</summary>
    public Vector3 point { get; }

    /// <summary>Unit normal pointing from the other shape towards the receiving one.</summary>
    public Vector3 normal { get; }

    /// <summary>How far the shapes overlapped when they were tested.</summary>
    public float depth { get; }

    /// <summary>False in an end report.</summary>
    public bool hasPoint { get; }

    /// <summary>The other body's velocity minus the receiving one's.</summary>
    public Vector3 relativeVelocity { get; }
}
