using Engine;
using SmashEngine;

/// <summary>Switches a hit volume to the shape of its attack.</summary>
public static class CollisionMaker
{
    private const string HitLayerName = "HIT";

    /// <summary>The shape's dimensions, from the impact record.</summary>
    public struct Param
    {
        public Vector3 Size;
        public float Height;
        public float Radius;
    }

    /// <summary>Turns on the volume's shape of <paramref name="type"/>; boxes are oriented, never axis-aligned.</summary>
    public static SmashColliderInternal CreateAttack(
        DamageSource attach,
        SmashColliderInternal.ColliderType type,
        Param param,
        out SmashCollider collider
    )
    {
        var layer = Layers.NameToLayer(HitLayerName);
        if (layer >= 0)
        {
            attach.sceneObject.layer = layer;
        }
        // The volume neither falls nor turns by the engine's physics; only its owner and its own placement move it.
        // A body made here is kinematic as well, as a hit shape makes its own, so meeting the volume pushes nobody.
        var body = attach.GetComponent<PhysicsBody>();
        if (body == null)
        {
            body = attach.sceneObject.AddComponent<PhysicsBody>();
            body.isKinematic = true;
        }
        body.useGravity = false;
        body.frozen = FrozenAxes.All;
        collider = type switch
        {
            SmashColliderInternal.ColliderType.OBB => attach.SmashBoxCollider,
            SmashColliderInternal.ColliderType.CAPSULE => attach.SmashCapsuleCollider,
            SmashColliderInternal.ColliderType.SPHERE => attach.SmashSphereCollider,
            _ => throw new NotSupportedException("not supported"),
        };
        collider.EnableForPool();
        collider.type = type;
        collider.attr = SmashColliderInternal.ColliderAttribute.HIT;
        // Each kind takes only its own dimensions.
        switch (type)
        {
            case SmashColliderInternal.ColliderType.OBB:
                collider.size = param.Size;
                break;
            case SmashColliderInternal.ColliderType.CAPSULE:
                collider.radius = param.Radius;
                collider.height = param.Height;
                break;
            default:
                collider.radius = param.Radius;
                break;
        }
        collider.ApplySetting(collider.EngineCollider);
        return collider.Collider;
    }
}
