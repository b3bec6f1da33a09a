namespace Engine;

/// <summary>Where a ray met a shape.</summary>
public struct RayHit
{
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public CollisionShape shape;

    public readonly PhysicsBody? body => shape?.body;

    public readonly Transform? transform => shape?.transform;
}
