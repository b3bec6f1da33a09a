using Engine;
using SmashEngine;

/// <summary>
/// The developer's outline of one hit volume: while it is on, each frame outlines the sphere, box or capsule shape of
/// the damage source it hangs under, red for an enemy's attack and green for the party's.
/// </summary>
public class CollisionGameView : Behaviour
{
    private const string EnemyTag = "Enemy";
    private static readonly Color EnemyColor = new(1f, 0.25f, 0.25f, 1f);
    private static readonly Color PartyColor = new(0.3f, 1f, 0.4f, 1f);

    /// <summary>The attacking character's object.</summary>
    public SceneObject mOwner;

    /// <summary>The volume's radius grows, so it is read afresh each frame.</summary>
    public bool mIsVaryRadius;

    protected override void LateUpdate()
    {
        var source = transform.parent ? transform.parent.GetComponent<DamageSource>() : null;
        var shape = source ? source.Collider : null;
        if (!shape || !shape.enabled)
            return;
        var color = mOwner && mOwner.tag == EnemyTag ? EnemyColor : PartyColor;
        var at = shape.transform;
        switch (shape.type)
        {
            case SmashColliderInternal.ColliderType.SPHERE:
                SmashCollider.ColliderDrawUtil.DrawSphere(
                    at.position,
                    shape.radius,
                    at.rotation,
                    at.lossyScale,
                    null,
                    color
                );
                break;
            case SmashColliderInternal.ColliderType.OBB:
                SmashCollider.ColliderDrawUtil.DrawCube(
                    at.position,
                    shape.size * 0.5f,
                    at.rotation,
                    at.lossyScale,
                    null,
                    color
                );
                break;
            case SmashColliderInternal.ColliderType.CAPSULE:
                SmashCollider.ColliderDrawUtil.DrawCapsule(
                    at.position,
                    shape.height,
                    shape.radius,
                    AxisOf(shape.direction),
                    at.rotation,
                    at.lossyScale,
                    null,
                    color
                );
                break;
        }
    }

    private static SmashCollider.ColliderDrawUtil.Axis AxisOf(SmashColliderInternal.Direction direction) =>
        direction switch
        {
            SmashColliderInternal.Direction.X_AXIS => SmashCollider.ColliderDrawUtil.Axis.X_AXIS,
            SmashColliderInternal.Direction.Z_AXIS => SmashCollider.ColliderDrawUtil.Axis.Z_AXIS,
            _ => SmashCollider.ColliderDrawUtil.Axis.Y_AXIS,
        };
}
