/// <summary>
/// The record of a create-impact event: the shape and the hit properties of one attack's hit volume. The attack
/// master may overwrite the hit properties when a volume is set up. Only the fields the combat rules read so far.
/// </summary>
[Serializable]
public class CreateImpactEventParameter : BasicEventParmaeter
{
    public enum eCollisionType
    {
        Sphere = 0,
        Capsule = 1,
        OBB = 2,
    }

    public enum eAttackStrength
    {
        WEAK = 1,
        MIDDLE = 2,
        STRONG = 3,
        STRONGEST = 4,
    }

    public enum eDamageFactorType
    {
        Normal = 0,
        Fixed = 1,
        Percentage = 2,
    }

    public int attackMasterId;
    public eCollisionType collisionType;
    public SmashEngine.SmashColliderInternal.Direction collisionAxis = SmashEngine
        .SmashColliderInternal
        .Direction
        .Y_AXIS;
    public Engine.Vector3 collisionOffset;
    public Engine.Vector3 collisionRotate;
    public Engine.Vector3 size;
    public float radiusEnd;
    public bool isVaryRadius;
    public int attackDelayFrame;

    /// <summary>Placed once at the owner, the volume stays in the world and ends by its own life.</summary>
    public bool detach;
    public string ownerTransformName = "";
    public bool isNullify;
    public bool isReflect;
    public int attackOptionId;
    public Nemor.Attributes attackElement;
    public Nemor.AttackCategory attackCategory;
    public float radius;
    public float height;
    public float damageFactor;
    public eDamageFactorType damageFactorType;
    public eAttackStrength attackStrength = eAttackStrength.WEAK;
    public Nemor.DamageReactionType damageReactionType;
    public Nemor.KnockBackBase knockbackBase;
    public int masterKnockbackId;
    public float ySpeed;
    public float gravity;
    public float downTime;
    public float stiffDamage;
    public float addStagger;
    public bool isHitstopable;
    public float hitstopInterval;
    public string hitReactionClipName = "";
    public string hitReactionSkillSe1 = "";
    public string hitReactionSkillSe2 = "";
    public string destroySkillSe = "";
    public bool isViewCollision;
    public bool hasHitLimit;
    public int count;
    public SmashEngine.SmashColliderInternal.HitColliderCounterType hitColliderCounterType;
    public SmashEngine.SmashColliderInternal.HitColliderIntervalType hitColliderIntervalType;
    public int hitInterval;
    public CameraLocator.SHAKE_LEVEL cameraShakeLevel;
    public bool cameraShakeX;
    public bool cameraShakeY;
    public bool cameraShakeZ;
    public int cameraShakeFrame;
    public bool unparryable;
    public bool isFinishAttack;
    public bool isForceKnockback;
    public bool isForceStagger;
    public bool isGuardBreak;
    public bool isDistanceDecay;
    public bool isCritical;
    public bool isCharge;
    public bool isSkill;
}
