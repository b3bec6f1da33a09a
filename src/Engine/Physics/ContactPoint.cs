namespace Engine;

/// <summary>One point of a solid contact, seen from the receiving side.</summary>
public readonly struct ContactPoint(
    Vector3 point,
    Vector3 normal,
    float separation,
    Collider thisCollider,
    Collider otherCollider
)
{
    /// <summary>World position of the contact.</summary>
    public Vector3 point { get; } = point;

    /// <summary>Unit normal pointing from the other shape towards this one.</summary>
    public Vector3 normal { get; } = normal;

    /// <summary>Negative while the shapes overlap: minus the depth of the overlap.</summary>
    public float separation { get; } = separation;

    public Collider thisCollider { get; } = thisCollider;

    public Collider otherCollider { get; } = otherCollider;
}
