namespace SmashEngine;

/// <summary>A collision shape that is always of the OBB kind.</summary>
public class SmashBoxCollider : SmashCollider
{
    public override SmashColliderInternal.ColliderType ColliderType => SmashColliderInternal.ColliderType.OBB;

    protected override void Awake() => WakeAsKind();
}
