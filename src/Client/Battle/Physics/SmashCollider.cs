using Engine;

namespace SmashEngine;

/// <summary>
/// One collision shape of a battle object: a push capsule, a hurt volume, an attack volume, a map box or a gimmick's
/// sensor, made as one of the three concrete shapes (sphere, capsule, oriented box). It mirrors its settings into an engine shape on the same object and keeps the record that the collision
/// engine registers; the engine's contact reports come back here and become hits.
/// </summary>
public abstract partial class SmashCollider : Behaviour
{
    public SmashColliderInternal col = new();
    public int Order;
    public float radius = 0.5f;
    public Vector3 center;
    public Vector3 pivot = new(0f, 0.5f, 0f);
    public float height = 1f;
    public Vector3 size = new(1f, 2f, 1f);
    public SmashColliderInternal.Direction direction = SmashColliderInternal.Direction.Y_AXIS;
    public SmashColliderInternal.ColliderAttribute attr = SmashColliderInternal.ColliderAttribute.PUSH;
    public SmashColliderInternal.HitColliderCounterType hit_collider_counter_type = SmashColliderInternal
        .HitColliderCounterType
        .CHARACTER_COUNTER;
    public bool is_init;
    public SmashColliderInternal.ColliderType type;
    public SmashColliderInternal.HitColliderIntervalType interval_type;
    public int interval;
    public int count = 1;
    public byte layer = 255;

    /// <summary>The sides whose attacks may hit this shape when it is hurt.</summary>
    public byte hit_layer = 255;

    /// <summary>The sides this shape may be hurt by.</summary>
    public byte hurt_layer = 255;
    public byte push_layer = 255;
    public byte gimmic_layer = 255;
    public byte obstacles_layer = 255;
    public bool quit;
    public bool hit_nullify;
    public int character_id;

    /// <summary>The engine shape that mirrors this one; none until settings are first applied.</summary>
    public CollisionShape EngineCollider;
    private CollisionShape madeEngineCollider;
    public bool is_first_enable = true;
    public bool isDelayEnable;
    public bool isTrigger;

    public SmashColliderInternal Collider => col;

    /// <summary>Adds the concrete shape of <paramref name="kind"/> to <paramref name="owner"/>.</summary>
    public static SmashCollider AddTo(SceneObject owner, SmashColliderInternal.ColliderType kind) =>
        kind switch
        {
            SmashColliderInternal.ColliderType.SPHERE => owner.AddComponent<SmashSphereCollider>(),
            SmashColliderInternal.ColliderType.CAPSULE => owner.AddComponent<SmashCapsuleCollider>(),
            SmashColliderInternal.ColliderType.OBB => owner.AddComponent<SmashBoxCollider>(),
            _ => throw new System.ArgumentOutOfRangeException(nameof(kind), kind, "No concrete shape is of this kind."),
        };

    public bool IsInit => is_init;

    public bool IsHurt => col.attr == SmashColliderInternal.ColliderAttribute.HURT;

    public SmashColliderInternal.ColliderAttribute Attribute => col.attr;

    /// <summary>The kind of shape; each concrete shape names its own.</summary>
    public virtual SmashColliderInternal.ColliderType ColliderType => SmashColliderInternal.ColliderType.SPHERE;

    /// <summary>Whether the record takes part in hits; writing it also enables or disables the component.</summary>
    public bool Active
    {
        get => col._active;
        set
        {
            col._active = value;
            enabled = value;
        }
    }

    /// <summary>Whether the object is marked static (it never moves); such a shape is never registered.</summary>
    public bool isStatic => sceneObject.isStatic;

    private static Physics Engine => SmashEngineComponent.I.Engine;

    /// <summary>Copies the settings into the record and configures the engine shape, making one if needed.</summary>
    public void ApplySetting(CollisionShape inCollider)
    {
        is_init = true;
        CopyIntoRecord();
        if (inCollider != null && !MadeOfAnotherKind(inCollider))
            EngineCollider = inCollider;
        else if (ColliderType != SmashColliderInternal.ColliderType.AABB)
            ReplaceEngineCollider();
        ConfigureEngineCollider();
        EnsureKinematicBody();
    }

    public void UpdateTransform() => col.UpdateTransform();

    public void SetHitReaction(SmashColliderInternal.OnHitReaction reaction) => col.HitReaction = reaction;

    public void SetOnHurtReaction(SmashColliderInternal.OnHurtReaction reaction) => col.HurtReaction = reaction;

    public void SetOnEnterReaction(SmashColliderInternal.OnEnterReaction reaction) => col.EnterReaction = reaction;

    public void SetOnKeepReaction(SmashColliderInternal.OnKeepReaction reaction) => col.KeepReaction = reaction;

    public void SetOnExitReaction(SmashColliderInternal.OnExitReaction reaction) => col.ExitReaction = reaction;

    public void SetNullifyReaction(SmashColliderInternal.OnNullifyReaction reaction) => col.NullifyReaction = reaction;

    public void SetObstaclesHitReaction(SmashColliderInternal.OnObstaclesHitReaction reaction) =>
        col.ObstaclesHitReaction = reaction;

    public void SetOnDestroyReaction(SmashColliderInternal.OnDestroyReaction reaction) =>
        col.DestroyReaction = reaction;

    public void CallDestroyReactionIfNotCalled()
    {
        if (enabled)
            col.CallDestroyReactionIfNotCalled();
    }

    /// <summary>Parks a pooled shape: off, with its budgets and reactions cleared; it stays registered.</summary>
    public void DisableForPool()
    {
        enabled = false;
        // A shape of the axis-aligned kind is given no engine collider unless its creator hands one over.
        if (EngineCollider != null)
            EngineCollider.enabled = false;
        col.DisableForPool();
    }

    public void EnableForPool()
    {
        enabled = true;
        col._active = true;
        if (EngineCollider != null)
            EngineCollider.enabled = true;
    }

    /// <summary>Every field that the record copies from the shape.</summary>
    private void CopyIntoRecord()
    {
        col.should_update = true;
        col._radius = radius;
        col.order = Order;
        // A creator may apply the settings on an object that is not live yet, before the shape has woken.
        col.sceneObject = sceneObject;
        col.position = transform.position;
        col.scale = transform.lossyScale;
        col.rotation = transform.rotation;
        col.type = ColliderType;
        col.center = center;
        col.height = height;
        col.size = size;
        col.attr = attr;
        col.is_static = isStatic;
        col._active = true;
        col.count = count;
        col.layer = layer;
        col.hit_layer = hit_layer;
        col.hurt_layer = hurt_layer;
        col.push_layer = push_layer;
        col.gimmic_layer = gimmic_layer;
        col.obstacles_layer = obstacles_layer;
        col.hit_nullify = hit_nullify;
        col.direction = direction;
        col.hit_collider_counter_type = hit_collider_counter_type;
        col.pivot = pivot;
        col.character_id = character_id;
        col.interval_type = interval_type;
        col.interval = interval;
    }

    /// <summary>
    /// Attack and hurt volumes report their contacts but must not shove anyone: they sit on a kinematic body of their
    /// own, so that meeting one pushes neither side.
    /// </summary>
    private void EnsureKinematicBody()
    {
        if (attr is not (SmashColliderInternal.ColliderAttribute.HIT or SmashColliderInternal.ColliderAttribute.HURT))
            return;
        if (GetComponent<PhysicsBody>() != null)
            return;
        var body = sceneObject.AddComponent<PhysicsBody>();
        body.isKinematic = true;
        body.useGravity = false;
    }

    /// <summary>
    /// Whether the engine collider is the one this shape made itself for another kind. A shape added to a live object
    /// makes its engine collider when it is enabled, before its creator sets its kind: a box trigger would stay the
    /// default sphere. Such a collider is made again for the kind; one that a creator handed over is kept.
    /// </summary>
    private bool MadeOfAnotherKind(CollisionShape engineCollider) =>
        ReferenceEquals(engineCollider, madeEngineCollider)
        && ColliderType != SmashColliderInternal.ColliderType.AABB
        && !OfKind(engineCollider);

    private bool OfKind(CollisionShape engineCollider) =>
        ColliderType switch
        {
            SmashColliderInternal.ColliderType.CAPSULE => engineCollider is CapsuleShape,
            SmashColliderInternal.ColliderType.OBB => engineCollider is BoxShape,
            _ => engineCollider is SphereShape,
        };

    /// <summary>
    /// A shape given no engine shape makes a new one and drops the one it made before: a shape added to a live object
    /// has already made one with its default settings when its creator applies the real ones, and that first one,
    /// left beside the new, would go on blocking and reporting contacts in the default size.
    /// </summary>
    private void ReplaceEngineCollider()
    {
        if (madeEngineCollider != null)
            DestroyImmediate(madeEngineCollider);
        EngineCollider = madeEngineCollider = MakeEngineCollider();
    }

    private CollisionShape MakeEngineCollider() =>
        ColliderType switch
        {
            SmashColliderInternal.ColliderType.CAPSULE => sceneObject.AddComponent<CapsuleShape>(),
            SmashColliderInternal.ColliderType.OBB => sceneObject.AddComponent<BoxShape>(),
            _ => sceneObject.AddComponent<SphereShape>(),
        };

    private void ConfigureEngineCollider()
    {
        switch (EngineCollider)
        {
            case null:
                return;
            case SphereShape sphere when ColliderType == SmashColliderInternal.ColliderType.SPHERE:
                sphere.center = center;
                sphere.radius = radius;
                break;
            case CapsuleShape capsule when ColliderType == SmashColliderInternal.ColliderType.CAPSULE:
                capsule.center = center;
                capsule.radius = radius;
                capsule.height = height;
                break;
            case BoxShape box when ColliderType == SmashColliderInternal.ColliderType.OBB:
                box.center = center;
                box.size = size;
                break;
        }
        EngineCollider.isTrigger = isTrigger;
    }
}
