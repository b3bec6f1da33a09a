namespace Engine;

/// <summary>
/// Moves its object's shapes (and those of its descendants without a body of their own) in the physics step: by its
/// velocity and, when <see cref="useGravity"/> is set, by <see cref="PhysicsWorld.gravity"/>. A solid contact separates
/// the two shapes in proportion to the bodies' inverse masses and removes the velocity into the contact, so bodies
/// slide along walls. A kinematic body moves only by its velocity and is never pushed; frozen axes neither move nor
/// are pushed. There is no torque and no friction: the angular velocity only turns the body.
/// </summary>
public sealed class PhysicsBody : Component
{
    /// <summary>Metres per second, world space.</summary>
    public Vector3 velocity;

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 angularVelocity;

    /// <summary>Weight in contacts: the lighter body gives way more. Must be above 0.</summary>
    public float mass = 1f;

    public bool useGravity = true;

    /// <summary>Moved by code and its own velocity only; it pushes without being pushed.</summary>
    public bool isKinematic;

    public FrozenAxes frozen;

    /// <summary>Splits a step so that the body never moves further than half its smallest shape at a time, and so
    /// cannot pass through a thin shape; otherwise contacts are tested once at the end of the step.</summary>
    public bool continuous;

    /// <summary>The running shapes this body moves.</summary>
    internal readonly List<ShapeProxy> shapes = [];

    /// <summary>The body's world position (its object's).</summary>
    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    public Quaternion rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    /// <summary>Adds a velocity change at once, whatever the mass.</summary>
    public void AddVelocity(Vector3 change) => velocity += change;

    /// <summary>Moves the body to <paramref name="target"/> now; contacts are found at the next step.</summary>
    public void MovePosition(Vector3 target) => transform.position = target;

    /// <summary>The inverse mass on one axis: 0 when the body is kinematic or that axis is frozen.</summary>
    internal float InverseMass(FrozenAxes axis) => isKinematic || (frozen & axis) != 0 || mass <= 0f ? 0f : 1f / mass;

    private protected override void OnRunningChanged(bool nowRunning)
    {
        if (nowRunning)
            CollisionWorld.AddBody(this);
        else
            CollisionWorld.RemoveBody(this);
    }
}
