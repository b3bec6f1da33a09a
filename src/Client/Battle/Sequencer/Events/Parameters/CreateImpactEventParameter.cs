/// <summary>
/// The attack record of one hit volume: its shape and the properties of its hits. Impact events and shots carry
/// one; the attack master may overwrite the hit properties when a volume is set up.
/// </summary>
[Serializable]
public class CreateImpactEventParameter : BasicEventParmaeter
{
    /// <summary>
    /// Sphere is 0, so it is both the enum's default and the record's starting shape. Changing the
    /// shape clears none of the size, radius or height fields; they stay side by side in the
    /// record.
    /// </summary>
    public enum eCollisionType
    {
        Sphere = 0,
        Capsule = 1,
        OBB = 2,
    }

    /// <summary>
    /// Numbering starts at 1, so a zeroed value matches no name. That is why attackStrength is
    /// given WEAK explicitly instead of being left to its default.
    /// </summary>
    public enum eAttackStrength
    {
        WEAK = 1,
        MIDDLE = 2,
        STRONG = 3,
        STRONGEST = 4,
    }

    /// <summary>
    /// Each level's number equals its value, so casting 3 gives Level3, and 0 is kept for UseParam,
    /// the starting choice.
    /// </summary>
    public enum eKnockbackLevel
    {
        UseParam = 0,
        Level1 = 1,
        Level2 = 2,
        Level3 = 3,
        Level4 = 4,
        Level5 = 5,
        Level6 = 6,
        Level7 = 7,
        Level8 = 8,
    }

    /// <summary>
    /// Tells how the single number in damageFactor is to be taken. Changing the type converts
    /// nothing: a factor of 1 stays 1 under Percentage, so set the two together.
    /// </summary>
    public enum eDamageFactorType
    {
        Normal = 0,
        Fixed = 1,
        Percentage = 2,
    }

    /// <summary>
    /// Runs after the base constructor, so this colour replaces whatever default the base record
    /// gives.
    /// </summary>
    public CreateImpactEventParameter() => background_color = "#d91717";

    /// <summary>
    /// Fixed by the class and without a setter, so it cannot differ between two impact records.
    /// </summary>
    public override string Category => "Damage";

    // The fields keep the record's own declared order; the hit source's list of the ones it reads is not a layout.
    public int attackMasterId = 0;
    public eCollisionType collisionType = eCollisionType.Sphere;
    /// <summary>
    /// Named explicitly so that the starting axis does not depend on which member of the collider's
    /// enum happens to be zero.
    /// </summary>
    public SmashEngine.SmashColliderInternal.Direction collisionAxis = SmashEngine
        .SmashColliderInternal
        .Direction
        .Y_AXIS;
    public eAttackStrength attackStrength = eAttackStrength.WEAK;
    public Nemor.Attributes attackElement = Nemor.Attributes.NONE;
    public Nemor.AttackCategory attackCategory = Nemor.AttackCategory.BLOW;
    /// <summary>
    /// Each record creates its own vectors, so changing one in place does not reach another new
    /// record.
    /// </summary>
    public BinaryUtils.MyVector3 collisionOffset = new();
    /// <summary>
    /// Starts at 0.5 on y, unlike the offset and rotation, which take the vector's parameterless
    /// value.
    /// </summary>
    public BinaryUtils.MyVector3 collisionPivot = new(0f, 0.5f, 0f);
    public BinaryUtils.MyVector3 collisionRotate = new();
    public BinaryUtils.MyVector3 size = new();
    /// <summary>
    /// Both radii start at 0.5, so a new record has the same start and end radius; a changing
    /// radius needs one of them edited as well as isVaryRadius set.
    /// </summary>
    public float radius = 0.5f;
    public float radiusEnd = 0.5f;
    public bool isVaryRadius;
    /// <summary>
    /// Has no starting value of its own and so begins at 0, while the radii begin at 0.5; a shape
    /// that relies on height must be given one.
    /// </summary>
    public float height;
    /// <summary>
    /// Counted in whole frames, as are hitInterval and cameraShakeFrame, so fractions cannot be
    /// stored.
    /// </summary>
    public int attackDelayFrame;
    public Nemor.DamageReactionType damageReactionType = Nemor.DamageReactionType.NoReaction;
    public Nemor.KnockBackBase knockbackBase = Nemor.KnockBackBase.Self;
    public eKnockbackLevel knockbackLevel = eKnockbackLevel.UseParam;
    /// <summary>
    /// Stays 0 until set. The id is only stored here, so one without a matching master entry goes
    /// unnoticed in this class.
    /// </summary>
    public int masterKnockbackId;
    /// <summary>
    /// This and the next three values start at 0 and are kept with whatever sign they are given; no
    /// limit is applied here.
    /// </summary>
    public float knockbackSpeed;
    public float knockbackDecel;
    public float ySpeed;
    public float gravity;

    /// <summary>Placed once at the owner, the volume stays in the world and ends by its own life.</summary>
    public bool detach;
    public float downTime;
    public float stiffDamage;
    public float addStun;
    public float addStagger;
    /// <summary>
    /// Off in a new record. The interval below is stored independently, so clearing this flag
    /// leaves the interval in place for when it is set again.
    /// </summary>
    public bool isHitstopable;
    public float hitstopInterval;
    /// <summary>
    /// The text fields start as empty strings, so a new record holds no null in them; their setters
    /// still accept null.
    /// </summary>
    public string hitReactionClipName = "";
    public string hitReactionSkillSe1 = "";
    public string hitReactionSkillSe2 = "";
    public string destroySkillSe = "";
    /// <summary>
    /// Needs its initialiser, since a float would otherwise start at 0 and not at 1.
    /// </summary>
    public float damageFactor = 1f;
    public eDamageFactorType damageFactorType = eDamageFactorType.Normal;
    public bool isViewCollision;
    public string ownerTransformName = "";
    public string hitEffectName = "";

    /// <summary>The loaded effect of <see cref="hitEffectName"/>, filled at load.</summary>
    public Corvel.Effect.EffectParameter HitEffectParams;
    /// <summary>
    /// Separate from isReflect: neither flag sets or clears the other, so both can be true in one
    /// record.
    /// </summary>
    public bool isNullify;
    public bool isReflect;
    /// <summary>
    /// A new record is limited, with a count of 1. Clearing the flag leaves count as it was, so
    /// setting it again brings the old limit back.
    /// </summary>
    public bool hasHitLimit = true;
    public int count = 1;
    public SmashEngine.SmashColliderInternal.HitColliderCounterType hitColliderCounterType = SmashEngine
        .SmashColliderInternal
        .HitColliderCounterType
        .CHARACTER_COUNTER;
    /// <summary>
    /// Starts at NOTHING with hitInterval at 0, so a record meant to hit at intervals must have
    /// both changed.
    /// </summary>
    public SmashEngine.SmashColliderInternal.HitColliderIntervalType hitColliderIntervalType = SmashEngine
        .SmashColliderInternal
        .HitColliderIntervalType
        .NOTHING;
    public int hitInterval;
    /// <summary>
    /// The level starts at WEAK, but the three axis flags start false and the frame count at 0, so
    /// choosing a level alone leaves those at their off values.
    /// </summary>
    public CameraLocator.SHAKE_LEVEL cameraShakeLevel = CameraLocator.SHAKE_LEVEL.WEAK;
    public bool cameraShakeX;
    public bool cameraShakeY;
    public bool cameraShakeZ;
    public int cameraShakeFrame;
    /// <summary>
    /// The hit flags from here on start false and are independent of each other; none implies
    /// another in this record, so a combination has to be set flag by flag.
    /// </summary>
    public bool isGuardBreak;
    public bool unparryable;
    public bool isDistanceDecay;
    public bool isCritical;
    public bool isCharge;
    public bool isSkill;
    public int attackOptionId;
    public bool isFinishAttack;
    public bool isForceKnockback;
    public bool isForceStagger;

    /// <summary>
    /// The properties from here on pass straight to the field of the same name, with no check,
    /// clamp or conversion, so field and property cannot disagree. Keep it so when adding one,
    /// since code may use either route.
    /// </summary>
    public int AttackMasterId
    {
        get => attackMasterId;
        set => attackMasterId = value;
    }

    public eCollisionType CollisionType
    {
        get => collisionType;
        set => collisionType = value;
    }

    public SmashEngine.SmashColliderInternal.Direction CollisionAxis
    {
        get => collisionAxis;
        set => collisionAxis = value;
    }

    /// <summary>
    /// C# lets any number be cast to an enum, so 0 can be stored here although no strength has that
    /// value.
    /// </summary>
    public eAttackStrength AttackStrength
    {
        get => attackStrength;
        set => attackStrength = value;
    }

    public Nemor.Attributes AttackElement
    {
        get => attackElement;
        set => attackElement = value;
    }

    public Nemor.AttackCategory AttackCategory
    {
        get => attackCategory;
        set => attackCategory = value;
    }

    public BinaryUtils.MyVector3 CollisionOffset
    {
        get => collisionOffset;
        set => collisionOffset = value;
    }

    public BinaryUtils.MyVector3 CollisionPivot
    {
        get => collisionPivot;
        set => collisionPivot = value;
    }

    public BinaryUtils.MyVector3 CollisionRotate
    {
        get => collisionRotate;
        set => collisionRotate = value;
    }

    public BinaryUtils.MyVector3 Size
    {
        get => size;
        set => size = value;
    }

    /// <summary>
    /// Zero and negative radii are stored as given; a caller that needs a positive one has to
    /// ensure it.
    /// </summary>
    public float Radius
    {
        get => radius;
        set => radius = value;
    }

    public float RadiusEnd
    {
        get => radiusEnd;
        set => radiusEnd = value;
    }

    public bool IsVaryRadius
    {
        get => isVaryRadius;
        set => isVaryRadius = value;
    }

    public float Height
    {
        get => height;
        set => height = value;
    }

    public int AttackDelayFrame
    {
        get => attackDelayFrame;
        set => attackDelayFrame = value;
    }

    public Nemor.DamageReactionType DamageReactionType
    {
        get => damageReactionType;
        set => damageReactionType = value;
    }

    public Nemor.KnockBackBase KnockbackBase
    {
        get => knockbackBase;
        set => knockbackBase = value;
    }

    /// <summary>
    /// Changing the level leaves the master id and the speed, deceleration and gravity values
    /// untouched, so the older settings remain in the record.
    /// </summary>
    public eKnockbackLevel KnockbackLevel
    {
        get => knockbackLevel;
        set => knockbackLevel = value;
    }

    public int MasterKnockbackId
    {
        get => masterKnockbackId;
        set => masterKnockbackId = value;
    }

    public float KnockbackSpeed
    {
        get => knockbackSpeed;
        set => knockbackSpeed = value;
    }

    public float KnockbackDecel
    {
        get => knockbackDecel;
        set => knockbackDecel = value;
    }

    public float YSpeed
    {
        get => ySpeed;
        set => ySpeed = value;
    }

    public float Gravity
    {
        get => gravity;
        set => gravity = value;
    }

    public bool Detach
    {
        get => detach;
        set => detach = value;
    }

    public float DownTime
    {
        get => downTime;
        set => downTime = value;
    }

    public float StiffDamage
    {
        get => stiffDamage;
        set => stiffDamage = value;
    }

    public float AddStun
    {
        get => addStun;
        set => addStun = value;
    }

    public float AddStagger
    {
        get => addStagger;
        set => addStagger = value;
    }

    public bool IsHitstopable
    {
        get => isHitstopable;
        set => isHitstopable = value;
    }

    public float HitstopInterval
    {
        get => hitstopInterval;
        set => hitstopInterval = value;
    }

    public string HitReactionClipName
    {
        get => hitReactionClipName;
        set => hitReactionClipName = value;
    }

    public string HitReactionSkillSe1
    {
        get => hitReactionSkillSe1;
        set => hitReactionSkillSe1 = value;
    }

    public string HitReactionSkillSe2
    {
        get => hitReactionSkillSe2;
        set => hitReactionSkillSe2 = value;
    }

    public string DestroySkillSe
    {
        get => destroySkillSe;
        set => destroySkillSe = value;
    }

    public float DamageFactor
    {
        get => damageFactor;
        set => damageFactor = value;
    }

    public eDamageFactorType DamageFactorType
    {
        get => damageFactorType;
        set => damageFactorType = value;
    }

    public bool IsViewCollision
    {
        get => isViewCollision;
        set => isViewCollision = value;
    }

    public string OwnerTransformName
    {
        get => ownerTransformName;
        set => ownerTransformName = value;
    }

    /// <summary>
    /// Setting the name loads nothing: HitEffectParams keeps whatever was loaded for the former
    /// name until the load step fills it again.
    /// </summary>
    public string HitEffectName
    {
        get => hitEffectName;
        set => hitEffectName = value;
    }

    public bool IsNullify
    {
        get => isNullify;
        set => isNullify = value;
    }

    public bool IsReflect
    {
        get => isReflect;
        set => isReflect = value;
    }

    public bool HasHitLimit
    {
        get => hasHitLimit;
        set => hasHitLimit = value;
    }

    /// <summary>
    /// Takes 0 and negative counts as they are, and does not switch HasHitLimit on or off.
    /// </summary>
    public int Count
    {
        get => count;
        set => count = value;
    }

    public SmashEngine.SmashColliderInternal.HitColliderCounterType HitColliderCounterType
    {
        get => hitColliderCounterType;
        set => hitColliderCounterType = value;
    }

    public SmashEngine.SmashColliderInternal.HitColliderIntervalType HitColliderIntervalType
    {
        get => hitColliderIntervalType;
        set => hitColliderIntervalType = value;
    }

    public int HitInterval
    {
        get => hitInterval;
        set => hitInterval = value;
    }

    public CameraLocator.SHAKE_LEVEL CameraShakeLevel
    {
        get => cameraShakeLevel;
        set => cameraShakeLevel = value;
    }

    public bool CameraShakeX
    {
        get => cameraShakeX;
        set => cameraShakeX = value;
    }

    public bool CameraShakeY
    {
        get => cameraShakeY;
        set => cameraShakeY = value;
    }

    public bool CameraShakeZ
    {
        get => cameraShakeZ;
        set => cameraShakeZ = value;
    }

    public int CameraShakeFrame
    {
        get => cameraShakeFrame;
        set => cameraShakeFrame = value;
    }

    public bool IsGuardBreak
    {
        get => isGuardBreak;
        set => isGuardBreak = value;
    }

    public bool Unparryable
    {
        get => unparryable;
        set => unparryable = value;
    }

    public bool IsDistanceDecay
    {
        get => isDistanceDecay;
        set => isDistanceDecay = value;
    }

    public bool IsCritical
    {
        get => isCritical;
        set => isCritical = value;
    }

    public bool IsCharge
    {
        get => isCharge;
        set => isCharge = value;
    }

    public bool IsSkill
    {
        get => isSkill;
        set => isSkill = value;
    }

    public int AttackOptionId
    {
        get => attackOptionId;
        set => attackOptionId = value;
    }

    public bool IsFinishAttack
    {
        get => isFinishAttack;
        set => isFinishAttack = value;
    }

    public bool IsForceKnockback
    {
        get => isForceKnockback;
        set => isForceKnockback = value;
    }

    /// <summary>
    /// Independent of AddStagger: setting the flag leaves that amount as it is.
    /// </summary>
    public bool IsForceStagger
    {
        get => isForceStagger;
        set => isForceStagger = value;
    }
}

/// <summary>
/// Gives the abstract generic container a concrete class with a parameterless constructor, which
/// event registration requires of a container type.
/// </summary>
public sealed class CreateImpactEventParameterContainer : SequencerParameterContainer<CreateImpactEventParameter> { }
