namespace Engine;

/// <summary>
/// A collision shape on a scene object. While it runs it takes part in the physics step: it pushes and is pushed when
/// it and the other shape are solid and one of them has a moving body, and it reports contacts to the
/// <see cref="IContactReceiver"/> and <see cref="IOverlapReceiver"/> components of its object. The shape follows the
/// object's transform, scale included; <see cref="center"/> is in the object's own space.
/// </summary>
public abstract class CollisionShape : Behaviour
{
    /// <summary>A trigger volume overlaps without pushing and reports trigger overlaps.</summary>
    public bool isTrigger;

    /// <summary>The shape's centre in the object's own space.</summary>
    public Vector3 center
    {
        get => currentCenter;
        set
        {
            currentCenter = value;
            SettingsChanged();
        }
    }

    [Stored]
    private Vector3 currentCenter;

    /// <summary>
    /// Counts changes to the settings of every shape (centre, size, radius, height, axis), as the transforms count their
    /// placement changes: a query that remembers the count knows that no shape was resized while it stayed the same.
    /// </summary>
    [KeptAcrossHosts("a change counter: only its changes are read")]
    internal static int settingsChanges;

    /// <summary>Counts this shape's own setting changes, so that a shape read once is read again when resized.</summary>
    [NonSerialized]
    internal int ownSettingsChanges;

    [NonSerialized]
    internal ShapeProxy? proxy;

    /// <summary>The body that moves this shape: one on the object or its nearest ancestor with one; null if static.</summary>
    public PhysicsBody? body { get; internal set; }

    /// <summary>The shape's world box as of the last physics step or query.</summary>
    public Bounds bounds => proxy is null ? new Bounds(transform.position, Vector3.zero) : proxy.bounds;

    internal abstract ShapeKind shapeKind { get; }

    private protected void SettingsChanged()
    {
        settingsChanges++;
        ownSettingsChanges++;
    }

    /// <summary>The shape in its own frame at the given world scale of the object.</summary>
    internal abstract ConvexShape BuildShape(Vector3 scale);

    /// <summary>Turns the shape's own frame into the object's (a capsule lies along y in its own frame).</summary>
    internal virtual Quaternion axisRotation => Quaternion.identity;

    private protected override void OnRunningChanged(bool nowRunning)
    {
        if (nowRunning)
            CollisionWorld.Add(this);
        else
            CollisionWorld.Remove(this);
        base.OnRunningChanged(nowRunning);
    }
}
