namespace SmashEngine;

/// <summary>A collision shape that is always of the CAPSULE kind.</summary>
public class SmashCapsuleCollider : SmashCollider
{
    public override SmashColliderInternal.ColliderType ColliderType => SmashColliderInternal.ColliderType.CAPSULE;

    protected override void Awake() => WakeAsKind();
}
