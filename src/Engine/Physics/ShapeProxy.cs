using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// A shape's entry in the broad phase: its world pose and box as of the last <see cref="Refresh"/>, and its ray test.
/// </summary>
internal sealed class ShapeProxy(CollisionShape owner) : IDynamicTreeProxy, IRayCastable
{
    public readonly CollisionShape owner = owner;
    public ConvexShape shape;
    public JVector position;
    public JQuaternion orientation;
    public Vector3 worldCenter;
    public Vector3 extents;

    /// <summary>Set while the shape is in the broad phase; cleared when it leaves.</summary>
    public bool inTree;

    public int NodePtr { get; set; }

    public int SetIndex { get; set; } = -1;

    public JVector Velocity
    {
        get
        {
            var body = owner.body;
            return body is null ? JVector.Zero : PhysicsMath.ToJ(body.velocity);
        }
    }

    public JBoundingBox WorldBoundingBox { get; private set; }

    public Bounds bounds => new(worldCenter, extents * 2f);

    /// <summary>Reads the shape's settings and its object's transform.</summary>
    public void Refresh()
    {
        var transform = owner.transform;
        var rotation = transform.rotation * owner.axisRotation;
        shape = owner.BuildShape(transform.lossyScale);
        worldCenter = transform.TransformPoint(owner.center);
        position = PhysicsMath.ToJ(worldCenter);
        orientation = PhysicsMath.ToJ(rotation);
        extents = PhysicsMath.RotatedExtents(rotation, shape.localHalfExtents);
        WorldBoundingBox = new JBoundingBox(
            PhysicsMath.ToJ(worldCenter - extents),
            PhysicsMath.ToJ(worldCenter + extents)
        );
    }

    /// <summary>Moves the shape by <paramref name="offset"/> without reading the transform again.</summary>
    public void Shift(Vector3 offset)
    {
        worldCenter += offset;
        position = PhysicsMath.ToJ(worldCenter);
        WorldBoundingBox = new JBoundingBox(
            PhysicsMath.ToJ(worldCenter - extents),
            PhysicsMath.ToJ(worldCenter + extents)
        );
    }

    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda) =>
        NarrowPhase.RayCast(in shape, in orientation, in position, in origin, in direction, out lambda, out normal);
}
