using Engine;
using SmashEngine;

/// <summary>
/// Gives a moving participant of the battle an engine body and keeps its body record, which the collision engine
/// registers. Property writes update the record at once; the engine body follows at the next
/// <see cref="ApplySettings"/>.
/// </summary>
public class SmashBodyComponent : Behaviour
{
    public SmashBody body = new();
    public PhysicsBody mRigidbody;
    public Vector3 pushConstraints = Vector3.one;
    public bool _dont_push;
    public float _friction = 0.25f;
    public bool _is_kinematic;
    public bool _use_gravity = true;
    public Vector3 _gravity = new(0f, -9.8f, 0f);
    public bool _x_constraint;
    public bool _y_constraint;
    public bool _z_constraint;
    public float _mass = 1f;
    public float _restitution;
    public bool registered;
    public bool quit;

    /// <summary>Whether the object is marked static (it never moves): its engine body is then kinematic and frozen.</summary>
    public bool isStatic => sceneObject.isStatic;

    public bool is_kinematic
    {
        get => _is_kinematic;
        set => body.is_kinematic = _is_kinematic = value;
    }

    public bool use_gravity
    {
        get => _use_gravity;
        set => body.use_gravity = _use_gravity = value;
    }

    public Vector3 gravity
    {
        get => _gravity;
        set => body.gravity = _gravity = value;
    }

    public bool x_constraint
    {
        get => _x_constraint;
        set => body.x_constraint = _x_constraint = value;
    }

    public bool y_constraint
    {
        get => _y_constraint;
        set => body.y_constraint = _y_constraint = value;
    }

    public bool z_constraint
    {
        get => _z_constraint;
        set => body.z_constraint = _z_constraint = value;
    }

    public float mass
    {
        get => _mass;
        set => body.mass = _mass = value;
    }

    public bool dont_push
    {
        get => _dont_push;
        set => body.dont_push = _dont_push = value;
    }

    public float restitution
    {
        get => _restitution;
        set => body.restitution = _restitution = value;
    }

    public float friction
    {
        get => _friction;
        set => body.friction = _friction = value;
    }

    public Vector3 force
    {
        get => body.linearForce;
        set => body.linearForce = value;
    }

    public bool is_grounded
    {
        get => body.is_grounded;
        set => body.is_grounded = value;
    }

    public Dictionary<int, SmashContactPair> Contacts => body.contacts;

    private static SmashEngine.Physics Engine => SmashEngineComponent.I.Engine;

    public void ApplySettings()
    {
        body.is_kinematic = _is_kinematic;
        body.use_gravity = _use_gravity;
        body.active = true;
        body.gravity = _gravity;
        body.mass = _mass;
        body.restitution = _restitution;
        body.friction = _friction;
        body.x_constraint = _x_constraint;
        body.y_constraint = _y_constraint;
        body.z_constraint = _z_constraint;
        body.dont_push = _dont_push;
        body.pushConstraints = pushConstraints;
        if (mRigidbody == null)
            return;
        if (_is_kinematic || isStatic)
            mRigidbody.isKinematic = true;
        if (isStatic)
        {
            mRigidbody.frozen = FrozenAxes.All;
            return;
        }
        if (GetComponent<Player>() != null || GetComponent<Enemy>() != null)
            mRigidbody.useGravity = true;
        mRigidbody.frozen = FrozenAxes.Rotation;
    }

    /// <summary>Adds a velocity change to the engine body, whatever its mass.</summary>
    public void AddForce(Vector3 force) => mRigidbody.AddVelocity(force);

    public Vector3 GetForce() => mRigidbody.velocity;

    /// <summary>Keeps only the vertical part of the engine body's velocity.</summary>
    public void ClearForce() => mRigidbody.velocity = new Vector3(0f, mRigidbody.velocity.y, 0f);

    public Vector3 GetGravity() => body.gravity;

    protected override void Awake()
    {
        mRigidbody = GetComponent<PhysicsBody>() ?? sceneObject.AddComponent<PhysicsBody>();
        mRigidbody.useGravity = false;
        mRigidbody.continuous = true;
        if (_is_kinematic || isStatic)
            mRigidbody.isKinematic = true;
        body.SetSceneObject(sceneObject);
        body.SetRigidbody(mRigidbody);
    }

    protected override void OnEnable()
    {
        ApplySettings();
        body.active = true;
    }

    protected override void Start()
    {
        if (registered)
            return;
        Engine.ReserveAdd(body);
        registered = true;
    }

    protected override void OnDisable()
    {
        if (registered)
            body.active = false;
    }

    // A body destroyed after the battle's physics is gone (the stage torn down first) has nothing to unregister,
    // and must not make a new physics owner on the way out.
    protected override void OnDestroy()
    {
        var owner = SmashEngineComponent.instance;
        if (!quit && owner != null && owner.sceneObject != null)
            owner.Engine.ReserveRemove(body);
    }

    protected override void OnApplicationQuit() => quit = true;
}
