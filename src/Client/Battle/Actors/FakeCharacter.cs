using SmashEngine;

/// <summary>
/// A character that never acts: a one-health target that lets lock-on, target lists and hits treat a shot or a
/// gimmick as a character.
/// </summary>
public class FakeCharacter : BasicCharacter
{
    private const byte PlayerSideLayer = 0x01;
    private const byte PlayerSideHurtLayer = 0xFE;
    private const byte EnemySideLayer = 0xFF;
    private const byte EnemySideHurtLayer = 0xFD;

    public override void Execute(float deltaTime) { }

    /// <summary>
    /// Joins the given side with one health; a shot's fake also gets a HURT shape like the shot's impact, while a
    /// gimmick's relies on the gimmick's own colliders.
    /// </summary>
    public void Setup(bool isPlayer, ShotParameter param)
    {
        SetupBasicComponent();
        // A fake made on an object that carries no combat state has no health to set.
        if (Combat != null)
        {
            Combat.SetMaxHealth(1);
            Combat.SetHealth(1);
        }
        var state = Kernel.I.GetControllerState<BasicControllerState>();
        if (isPlayer)
        {
            state.partyManager.AddFake(this);
        }
        else
        {
            state.enemyManager.AddFake(this);
        }
        IsPlayer = isPlayer;
        IsFakeCharacter = true;
        if (param == null)
        {
            return;
        }
        AddHurtShape(isPlayer, param.ImpactParam);
    }

    private void AddHurtShape(bool isPlayer, CreateImpactEventParameter impact)
    {
        SmashColliderInternal.ColliderType type;
        switch (impact.collisionType)
        {
            case CreateImpactEventParameter.eCollisionType.OBB:
                type = SmashColliderInternal.ColliderType.OBB;
                break;
            case CreateImpactEventParameter.eCollisionType.Capsule:
                type = SmashColliderInternal.ColliderType.CAPSULE;
                break;
            case CreateImpactEventParameter.eCollisionType.Sphere:
                type = SmashColliderInternal.ColliderType.SPHERE;
                break;
            default:
                return;
        }
        var shape = SmashCollider.AddTo(sceneObject, type);
        if (type == SmashColliderInternal.ColliderType.OBB)
            shape.size = impact.size.ToVector3();
        else
            shape.radius = impact.radius;
        if (type == SmashColliderInternal.ColliderType.CAPSULE)
            shape.height = impact.height;
        shape.attr = SmashColliderInternal.ColliderAttribute.HURT;
        shape.layer = isPlayer ? PlayerSideLayer : EnemySideLayer;
        shape.hurt_layer = isPlayer ? PlayerSideHurtLayer : EnemySideHurtLayer;
        shape.ApplySetting(shape.EngineCollider);
    }
}
