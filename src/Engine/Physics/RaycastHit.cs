/*
 * Holds a ray's result; rigidbody and transform are looked up through collider on each read, null
 * without one.
 */
namespace Engine;

/// <summary>Where a ray met a shape.</summary>
public struct RaycastHit
{
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public Collider collider;

    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;

    public readonly Transform? transform => collider?.transform;
}
