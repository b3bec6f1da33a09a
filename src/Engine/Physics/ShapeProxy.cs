using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// A shape's entry in the broad phase: its world pose and box as of the last <see cref="Refresh"/>, and its ray test.
/// </summary>
internal sealed class ShapeProxy(CollisionShape owner) : IDynamicTreeProxy, IRayCastable
{
    public readonly CollisionShape owner = owner;

    /// <summary>The object whose layer decides the shape's pairs, while the shape is in the world.</summary>
    public SceneObject? holder;
    public ConvexShape shape;
    public JVector position;
    public JQuaternion orientation;
    public Vector3 worldCenter;
    public Vector3 extents;

    /// <summary>The world direction of the shape's own y axis, along which a capsule's straight part runs.</summary>
    public Vector3 worldAxis;

    /// <summary>Set while the shape is in the broad phase; cleared when it leaves.</summary>
    public bool inTree;

    /// <summary>Whether the broad phase tracks the shape for movement: every shape but a static one.</summary>
    public bool tracked;

    // The owner's placement and settings as of the last read; a static shape is read again only when they change.
    private int readPlacement = -1;
    private int readSettings = -1;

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

    /// <summary>Whether the shape sits on an object marked static, which the broad phase does not track for movement.</summary>
    public bool isStatic => owner.sceneObject.isStatic;

    /// <summary>Whether the shape's placement or settings changed since it was last read.</summary>
    public bool stale => readPlacement != owner.transform.placementVersion || readSettings != owner.ownSettingsChanges;

    /// <summary>Reads the shape's settings and its object's transform.</summary>
    public void Refresh()
    {
        var transform = owner.transform;
        readSettings = owner.ownSettingsChanges;
        var rotation = transform.rotation * owner.axisRotation;
        shape = owner.BuildShape(transform.lossyScale);
        worldCenter = transform.TransformPoint(owner.center);
        position = PhysicsMath.ToJ(worldCenter);
        orientation = PhysicsMath.ToJ(rotation);
        worldAxis = rotation * Vector3.up;
        extents = PhysicsMath.RotatedExtents(rotation, shape.localHalfExtents);
        WorldBoundingBox = new JBoundingBox(
            PhysicsMath.ToJ(worldCenter - extents),
            PhysicsMath.ToJ(worldCenter + extents)
        );
        // Read last: reading the world placement above settles the transform without counting a change.
        readPlacement = transform.placementVersion;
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
