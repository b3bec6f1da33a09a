using Engine;
using SmashEngine;

/// <summary>
/// The hit volume of one live attack: a pooled component whose owner and impact record decide what a contact
/// does.
/// </summary>
/// <remarks>
/// Its fields are declared here in their documented order, followed by their accessors; the other files of the class
/// hold only operations and their constant texts.
/// </remarks>
public partial class DamageSource : Behaviour
{
    /// <summary>The attacker's combat state.</summary>
    private CombatComponent mOwner;

    /// <summary>The attacker's actor, found by the set-up; the volume is in its attack list.</summary>
    private BasicActor mActor;

    /// <summary>The attacker's battle character.</summary>
    private BasicCharacter mBasic;

    /// <summary>The impact record, shared with the sequence or the shot asset.</summary>
    private CreateImpactEventParameter m_param;

    /// <summary>Seconds since the set-up.</summary>
    private float elapsed;

    /// <summary>Life of a detached volume in seconds: the record's duration plus the attack delay.</summary>
    private float exit_time;

    /// <summary>The shape in use, one of the three below.</summary>
    private SmashCollider m_collider;

    /// <summary>The collision layer's collider behind it.</summary>
    internal SmashColliderInternal m_collider_internal;

    // One shape of each kind, made once per object.
    private SmashCollider m_SmashBoxCollider;

    private SmashCollider m_SmashSphereCollider;

    private SmashCollider m_SmashCapsuleCollider;

    // Set at construction and by the pool's reset; no rule reads them.
    private int counter = 1;

    private int advantage;

    /// <summary>The nullify reaction turns shots back.</summary>
    private bool mIsReflect;

    /// <summary>Nothing sets it.</summary>
    private bool mIsParryCol;

    /// <summary>Copied from the record at set-up, as are the two below.</summary>
    private bool mIsSkill;

    /// <summary>A charge attack.</summary>
    private bool mIsCharge;

    /// <summary>A critical attack.</summary>
    private bool mIsCritical;

    /// <summary>A fake character was added to the volume's object.</summary>
    private bool mIsFake;

    /// <summary>The volume carries a shot.</summary>
    private bool mIsShot;

    /// <summary>The shot asset, or null for a melee impact.</summary>
    private ShotParameter mShotParameter;

    /// <summary>The check record that hit resolution fills.</summary>
    internal readonly PersonalSkillCheckParam mPersonalSkillCheckParam = new();

    /// <summary>For shots: seconds the shot may hit; 0 for no limit.</summary>
    private float mAttackActiveTime;

    /// <summary>The record's radius at set-up, where a growing radius starts.</summary>
    private float mOrgRadius;

    /// <summary>Seconds of attack delay left.</summary>
    private float mAttackDelay;

    // The options of this hit, shared with the battle's option groups.
    internal readonly List<AddAttackOptionParam> mAttackOptionList = [];

    /// <summary>The attacker's skills.</summary>
    private SkillComponent mSkill;

    /// <summary>The attacker's sound banks.</summary>
    private SoundBankComponent mSoundBank;

    /// <summary>The volume ends at its next step.</summary>
    private bool mIsDestroyReserve;

    /// <summary>The shot's visual effect.</summary>
    private SceneObject mParticleObj;

    /// <summary>The parent of the shot's visual.</summary>
    private SceneObject mShotParentObj;

    /// <summary>This volume has landed a charge counter hit.</summary>
    private bool mIsCounterHitDamage;

    /// <summary>Resting in the pool.</summary>
    private bool mIsInPool;

    /// <summary>The three shapes exist.</summary>
    private bool mIsInitialized;

    /// <summary>Made by the pool, so it ends by going back to it.</summary>
    private bool mIsForPool;

    /// <summary>The volume's own object, kept when the pool makes it.</summary>
    private SceneObject cachedSceneObject;

    // The shot component on the volume's object while it carries a shot, kept beside the shot asset it was set up from.

    private ShotBase mShot;

    // Accessors, in the order of their fields.

    public CombatComponent Owner => mOwner;

    public CreateImpactEventParameter Param => m_param;

    /// <summary>The shape in use, and the collision layer's record behind it.</summary>
    public SmashCollider Collider => m_collider;

    public SmashCollider SmashBoxCollider => m_SmashBoxCollider;

    public SmashCollider SmashSphereCollider => m_SmashSphereCollider;

    public SmashCollider SmashCapsuleCollider => m_SmashCapsuleCollider;

    public bool IsParryCol
    {
        get => mIsParryCol;
        set => mIsParryCol = value;
    }

    public bool IsSkill
    {
        get => mIsSkill;
        set => mIsSkill = value;
    }

    public bool IsCharge
    {
        get => mIsCharge;
        set => mIsCharge = value;
    }

    public bool IsCritical => mIsCritical;

    public bool IsFake => mIsFake;

    public bool IsShot => mIsShot;

    public ShotParameter ShotParameter => mShotParameter;

    public SceneObject ShotParentObj => mShotParentObj;

    /// <summary>This volume landed a charge counter hit.</summary>
    public bool IsCounterHitDamage => mIsCounterHitDamage;

    public bool IsInPool => mIsInPool;

    /// <summary>Made by the pool: it ends by going back to the pool rather than being destroyed.</summary>
    public bool IsForPool => mIsForPool;

    /// <summary>The volume's own object, as the pool made it.</summary>
    public SceneObject CachedSceneObject => cachedSceneObject;

    /// <summary>The shot this volume carries, or none.</summary>
    public ShotBase Shot => mShot;

    internal (int Counter, int Advantage) Bookkeeping => (counter, advantage);

    public float DamageFactor => m_param.damageFactor;

    public void SetOwner(CombatComponent owner)
    {
        mOwner = owner;
        mBasic = owner != null ? owner.GetComponent<BasicCharacter>() : null;
        mSkill = owner != null ? owner.GetComponent<SkillComponent>() : null;
        mSoundBank = owner != null ? owner.GetComponent<SoundBankComponent>() : null;
    }

    /// <summary>Takes the impact record; the hit flags are copied from it.</summary>
    public void SetParam(CreateImpactEventParameter param)
    {
        m_param = param;
        mIsSkill = param.isSkill;
    }

    public Nemor.Attributes GetAttackElement() => m_param.attackElement;

    public Nemor.AttackCategory GetAttackCategory() => m_param.attackCategory;

    public bool IsDistanceDecay() => m_param.isDistanceDecay;
}
