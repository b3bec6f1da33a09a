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
        collider.size = param.Size;
        collider.radius = param.Radius;
        collider.height = param.Height;
        collider.ApplySetting(collider.EngineCollider);
        return collider.Collider;
    }
}
