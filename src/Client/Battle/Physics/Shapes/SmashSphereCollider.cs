namespace SmashEngine;

/// <summary>A collision shape that is always of the SPHERE kind.</summary>
public class SmashSphereCollider : SmashCollider
{
    public override SmashColliderInternal.ColliderType ColliderType => SmashColliderInternal.ColliderType.SPHERE;

    protected override void Awake() => WakeAsKind();
}
