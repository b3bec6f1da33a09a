using Corvel.BehaviourTree;
using Nemor;

/// <summary>
/// The combat state of one battle character: base stats, health and mana, the resistances and tribes the damage
/// formula reads, and the flags hit resolution and effects set. Health changes only through its operations.
/// </summary>
/// <remarks>
/// Its fields and their accessors are declared here, group by group in their documented order: the combat values,
/// then stagger, stiffness, invincibility and death, then the targets; the other files of the class hold only
/// operations and the constant tables they read.
/// </remarks>
public partial class CombatComponent : BasicComponent
{
    // Resistances and tribe.

    private readonly Dictionary<Attributes, float> mResistAttackElementDict = NewElementMap(1f);

    private readonly Dictionary<Attributes, bool> mAbsorbAttackElementDict = NewElementMap(false);

    private readonly Dictionary<AttackCategory, float> mResistAttackCategoryDict = new()
    {
        [AttackCategory.BLOW] = 1f,
        [AttackCategory.SLASH] = 1f,
        [AttackCategory.SHOOT] = 1f,
        [AttackCategory.MAGIC] = 1f,
        [AttackCategory.INVALID] = 1f,
        [AttackCategory.HEAL] = 1f,
    };

    private readonly Dictionary<AttackOptionType, float> mResistDebuffDict = NewResistDebuffDict();

    private readonly List<Tribe> mTribeList = [];

    // Events; each may be empty.

    public event OnDeadE OnDeadEvent;

    public event OnDeadAfterE OnDeadAfterEvent;

    public event OnDamageE OnDamageEvent;

    public event OnAttackE OnAttackEvent;

    public event OnStaggerBeginE OnStaggerBeginEvent;

    public event OnStaggerEndE OnStaggerEndEvent;

    public event OnBegenLockonE OnBeginLockonEvent;

    public event OnChangeLockonE OnChangeLockonEvent;

    public event OnEndLockonE OnEndLockonEvent;

    // Counters for the score and the result.

    private bool mIsForceAbilitySealed;

    /// <summary>Special arts sealed, by the skill-seal ailment.</summary>
    public bool IsForceAbilitySealed
    {
        get => mIsForceAbilitySealed;
        set => mIsForceAbilitySealed = value;
    }

    /// <summary>Effective damage this character dealt.</summary>
    public int TotalDamage;

    /// <summary>Effective damage this character received.</summary>
    public int TotalReceiveDamage;

    /// <summary>Knock-downs this character caused by charge counters.</summary>
    public int TotalDownCount;

    /// <summary>Defeats by skill hits since the skill action last reset it.</summary>
    public int MaxDefeatCountPerSkill;

    /// <summary>The attack master id of this character's last hit volume.</summary>
    public int LastAttackMasterId;

    private int mKillCount;

    /// <summary>Characters this one defeated.</summary>
    public int KillCount => mKillCount;

    // Vital values and base stats.

    private int health = 100;

    public int Health => health;

    private int max_health = 100;

    public int MaxHealth => max_health;

    private float mana;

    public float Mana => mana;

    private float max_mana = 10f;

    public float MaxMana => max_mana;

    private uint mManaRecover;

    /// <summary>Mana gained per ordinary hit, from the character's row.</summary>
    public uint ManaRecover
    {
        get => mManaRecover;
        set => mManaRecover = value;
    }

    private float mBaseAttack = 100f;

    public float Attack
    {
        get => mBaseAttack;
        set => mBaseAttack = value;
    }

    private float mBaseDefense = 1f;

    public float Defense
    {
        get => mBaseDefense;
        set => mBaseDefense = value;
    }

    private float mBaseMagicAttack = 100f;

    public float MagicAttack
    {
        get => mBaseMagicAttack;
        set => mBaseMagicAttack = value;
    }

    private float mBaseMagicDefense = 1f;

    public float MagicDefense
    {
        get => mBaseMagicDefense;
        set => mBaseMagicDefense = value;
    }

    private float mBaseLuck = 300f;

    public float Luck
    {
        set => mBaseLuck = value;
    }

    private CharacterClass mCharacterClass;

    public CharacterClass CharacterClass
    {
        get => mCharacterClass;
        set => mCharacterClass = value;
    }

    private float mSightAngle;

    /// <summary>Half-angle of sight in degrees, read by the behaviour tree's angle check.</summary>
    public float SightAngle => mSightAngle;

    private float mSightRange;

    /// <summary>Range of sight in metres, read by the distance check.</summary>
    public float SightRange => mSightRange;

    private float mTargetLostRange;

    /// <summary>Distance in metres at which a target is lost.</summary>
    public float TargetLostRange => mTargetLostRange;

    // Hit flags and combat switches.

    private bool mIsCriticalDamage;

    /// <summary>Every hit on this character is critical (set while it sleeps).</summary>
    public bool IsCriticalDamage
    {
        get => mIsCriticalDamage;
        set => mIsCriticalDamage = value;
    }

    private bool mIsCounterHitDamage;

    public bool IsCounterHitDamage
    {
        get => mIsCounterHitDamage;
        set => mIsCounterHitDamage = value;
    }

    private bool mReserveConditionGreen;

    /// <summary>A condition-green recovery is pending for the player.</summary>
    public bool ReserveConditionGreen
    {
        get => mReserveConditionGreen;
        set => mReserveConditionGreen = value;
    }

    /// <summary>The character's combo machine registers itself so hits can advance the running attack.</summary>
    public ComboMachine comboMachine;

    private bool mIsCounter;

    public bool IsCounter
    {
        get => mIsCounter;
        set => mIsCounter = value;
    }

    private float mCounterAngle;

    public float CounterAngle
    {
        get => mCounterAngle;
        set => mCounterAngle = value;
    }

    private bool mIsAttacking;

    /// <summary>The character's attack is active; set and cleared by the sequences that strike.</summary>
    public bool IsAttacking
    {
        get => mIsAttacking;
        set => mIsAttacking = value;
    }

    private eDeflect mDeflectable = eDeflect.None;

    public eDeflect Deflectable
    {
        get => mDeflectable;
        set => mDeflectable = value;
    }

    private string mDeflectName = "";

    public string DeflectName
    {
        get => mDeflectName;
        set => mDeflectName = value;
    }

    private bool mIsSuperArmour;

    public bool IsSuperArmour
    {
        get => mIsSuperArmour;
        set => mIsSuperArmour = value;
    }

    private bool mIsInvalidKnockBack;

    public bool IsInvalidKnockBack
    {
        get => mIsInvalidKnockBack;
        set => mIsInvalidKnockBack = value;
    }

    private bool mIsSuperGuard;

    /// <summary>Declared for the guard; nothing reads or sets it.</summary>
    public bool IsSuperGuard
    {
        get => mIsSuperGuard;
        set => mIsSuperGuard = value;
    }

    private bool mIsGuard;

    public bool IsGuard
    {
        get => mIsGuard;
        set => mIsGuard = value;
    }

    /// <summary>The attacker whose hit emptied this character's health.</summary>
    public CombatComponent KilledBy { get; private set; }

    private EParryTiming mParryTiming;

    public EParryTiming ParryTiming
    {
        get => mParryTiming;
        set => mParryTiming = value;
    }

    private bool mIsParry;

    public bool IsParry
    {
        get => mIsParry;
        set => mIsParry = value;
    }

    private int mParryStaggerStiffFrame;

    /// <summary>Stagger frames of this enemy after its attack is parried.</summary>
    public int ParryStaggerStiffFrame => mParryStaggerStiffFrame;

    private int mParryDownStiffFrame;

    /// <summary>Down frames of this enemy after its attack is parried.</summary>
    public int ParryDownStiffFrame => mParryDownStiffFrame;

    /// <summary>Parry angle in degrees that hit resolution compares with the angle of the attack.</summary>
    public float ParrySuccessAngle;

    private string mTargetMarkerNode = "";

    public string TargetMarkerNode
    {
        get => mTargetMarkerNode;
        // A template that leaves the node's name out reads as empty: the marker then sits at the character itself.
        set => mTargetMarkerNode = value ?? "";
    }

    private RageParam mRage;

    public RageParam Rage => mRage;

    private bool mIsUndead;

    /// <summary>Health never falls below 1.</summary>
    public bool IsUndead
    {
        get => mIsUndead;
        set => mIsUndead = value;
    }

    private bool mIsAlwaysDeadBySkill;

    /// <summary>A skill hit empties the health whatever is left.</summary>
    public bool IsAlwaysDeadBySkill
    {
        get => mIsAlwaysDeadBySkill;
        set => mIsAlwaysDeadBySkill = value;
    }

    private bool mIsFinishAttackHit;

    /// <summary>Set when one of this character's finishing attacks hits.</summary>
    public bool FinishAttackHit
    {
        get => mIsFinishAttackHit;
        set => mIsFinishAttackHit = value;
    }

    private bool mIsNotTargeted;

    /// <summary>The character cannot be chosen as a target.</summary>
    public bool IsNotTargeted
    {
        get => mIsNotTargeted;
        set => mIsNotTargeted = value;
    }

    private bool mReflectedShotOnlyDamage;

    /// <summary>Only a reflected shot can hurt this character.</summary>
    public bool ReflectedShotOnlyDamage
    {
        get => mReflectedShotOnlyDamage;
        set => mReflectedShotOnlyDamage = value;
    }

    private bool mIsSuicide;

    /// <summary>The character was made to end its own life; its death skips the "dead" motion.</summary>
    public bool IsSuicide
    {
        get => mIsSuicide;
        set => mIsSuicide = value;
    }

    // The hit counter.

    private int mHitCount;

    public int HitCount => mHitCount;

    private float mHitCountClearTime;

    // Ailment flags, and the two timers that go with sleep.

    private bool mIsPoison;

    private bool mIsSkillSealed;

    private bool mIsSleep;

    private bool mIsParalyze;

    private bool mIsConfusion;

    private bool mIsSick;

    private bool mIsDisconsolate;

    private bool mIsSlow;

    private bool mIsFlames;

    public bool IsPoison
    {
        get => mIsPoison;
        set => mIsPoison = Arrive(value);
    }

    public bool IsSkillSealed
    {
        get => mIsSkillSealed;
        set => mIsSkillSealed = Arrive(value);
    }

    public bool IsSleep
    {
        get => mIsSleep;
        set => mIsSleep = Arrive(value);
    }

    public bool IsParalyze
    {
        get => mIsParalyze;
        set => mIsParalyze = Arrive(value);
    }

    public bool IsConfusion
    {
        get => mIsConfusion;
        set => mIsConfusion = Arrive(value);
    }

    public bool IsSick
    {
        get => mIsSick;
        set => mIsSick = Arrive(value);
    }

    public bool IsDisconsolate
    {
        get => mIsDisconsolate;
        set => mIsDisconsolate = Arrive(value);
    }

    public bool IsSlow
    {
        get => mIsSlow;
        set => mIsSlow = Arrive(value);
    }

    public bool IsFlames
    {
        get => mIsFlames;
        set => mIsFlames = Arrive(value);
    }

    // Seconds left in which a hit does not wake this sleeping character.
    internal float mSleepDamageEndTime;

    private float mSleepEndTimer;

    /// <summary>Seconds before sleep ends once the sleep effect has left: the length of the wake-up motion.</summary>
    public float SleepEndTimer
    {
        set => mSleepEndTimer = value;
    }

    // Stagger.

    private StaggerParam mStagger = new() { Max = 100f };

    public ref StaggerParam Stagger => ref mStagger;

    // Stiffness timers.

    private float mStiffDamage;

    public float StiffDamage
    {
        get => mStiffDamage;
        set => mStiffDamage = value;
    }

    private float mStiffGuard;

    public float StiffGuard => mStiffGuard;

    private float mStiffChargeCancel;

    public float StiffChargeCancel => mStiffChargeCancel;

    private float mStiffRevive;

    public float StiffRevive
    {
        get => mStiffRevive;
        set => mStiffRevive = value;
    }

    private float mStiffChangeCharacter;

    public float StiffChangeCharacter
    {
        get => mStiffChangeCharacter;
        set => mStiffChangeCharacter = value;
    }

    // Invincibility.

    private bool mSystemInvincible;

    public bool SystemInvincible
    {
        get => mSystemInvincible;
        set => mSystemInvincible = value;
    }

    private bool m_invincible;

    private float mInvincibleTime;

    public float InvincibleTime
    {
        get => mInvincibleTime;
        set => mInvincibleTime = value;
    }

    private bool mIsStopInvincibleTime;

    // Death.

    private bool mIsDead;

    public bool IsDead => mIsDead;

    private bool mIsDeadFrame;

    /// <summary>Set in the step of death; the enemy's after-death step reads and clears it.</summary>
    public bool IsDeadFrame
    {
        get => mIsDeadFrame;
        set => mIsDeadFrame = value;
    }

    // Targets, lock-on and the record of who damaged this character.

    internal readonly CurrentTargetController mCurrentTarget = new();

    private readonly Dictionary<int, WeakReference<CombatComponent>> enmity = new();

    private bool mIsHoldTargetPlayerOperation;

    private bool mIsHoldKeep;

    /// <summary>The player wants the hold kept across target changes.</summary>
    public bool HoldKeep
    {
        get => mIsHoldKeep;
        set => mIsHoldKeep = value;
    }

    /// <summary>The marker shown on this character while the controlled player targets it.</summary>
    public TargetMarkerComponent TargetMarker;

    // Links to the sibling components, kept once found, and reused work lists: no state of the combat itself.

    private BasicCharacter basic;

    private LocomotorComponent locomotor;

    private AnimationComponent mAnimation;

    private BufferComponent buffer;

    private ForceAbilityComponent mForce;

    private bool forceLookedUp;

    private BlackboardComponent mBlackBoard;

    private BasicActor mBasicActor;

    private BehaviourComponent mBehaviour;

    private SoundBankComponent mSoundBank;

    private SmashBodyComponent mSmashBody;

    // Reused by every kill-effect lookup, so a fold allocates nothing.
    private readonly List<BufferEffect> tmpList = [];

    // Reused by every regeneration step, so a step allocates nothing.
    private readonly List<BufferEffect> tmpEffectList = [];

    // Made once: regeneration runs every step.
    private Action<int> mHealHealth;

    private Action<int> mHealMana;

    /// <summary>No health left: the character dies at the end of its step.</summary>
    public bool IsDeadReserve => health < 1;

    /// <summary>The character's battle character; looked up again while absent.</summary>
    public BasicCharacter Basic => basic ??= GetComponent<BasicCharacter>();

    public LocomotorComponent Locomotor => locomotor ??= GetComponent<LocomotorComponent>();

    public float GetLuck(BasicCharacter target, PersonalSkillCheckParam checkParam) =>
        (mBaseLuck + GetBufferLuckValue(target, checkParam)) * GetBufferLuckRate(target, checkParam);

    public Dictionary<Attributes, float> GetResistAttackElementDict() => mResistAttackElementDict;

    public void SetResistAttackElementDict(Attributes element, float value) =>
        mResistAttackElementDict[element] = value;

    public Dictionary<Attributes, bool> GetAbsorbAttackElementDict() => mAbsorbAttackElementDict;

    public void SetAbsorbAttackElementDict(Attributes element, bool value) => mAbsorbAttackElementDict[element] = value;

    public Dictionary<AttackCategory, float> GetResistAttackCategoryDict() => mResistAttackCategoryDict;

    public void SetResistAttackCategoryDict(AttackCategory category, float value) =>
        mResistAttackCategoryDict[category] = value;

    public List<Tribe> GetTribeList() => mTribeList;

    /// <summary>Appends a tribe; a repeated tribe counts twice for tribe killers.</summary>
    public void AddTribeList(Tribe tribe) => mTribeList.Add(tribe);

    private static Dictionary<Attributes, T> NewElementMap<T>(T value) =>
        new(AttributeComparator.Instance)
        {
            [Attributes.NONE] = value,
            [Attributes.EARTH] = value,
            [Attributes.WIND] = value,
            [Attributes.WATER] = value,
            [Attributes.FIRE] = value,
            [Attributes.LIGHT] = value,
            [Attributes.DARKNESS] = value,
        };
}
