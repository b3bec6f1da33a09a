using Corvel.BehaviourTree;
using Nemor;

/// <summary>
/// The combat state of one battle character: base stats, health and mana, the resistances and tribes the damage
/// formula reads, and the flags hit resolution and effects set. Health changes only through its operations.
/// </summary>
public partial class CombatComponent : BasicComponent
{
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
    private readonly List<Tribe> mTribeList = [];

    private int health = 100;
    private int max_health = 100;
    private float mBaseAttack = 100f;
    private float mBaseDefense = 1f;
    private float mBaseMagicAttack = 100f;
    private float mBaseMagicDefense = 1f;
    private float mBaseLuck = 300f;
    private CharacterClass mCharacterClass;

    private BasicCharacter basic;
    private LocomotorComponent locomotor;

    public int TotalDamage;

    public int TotalReceiveDamage;

    /// <summary>The attack master id of this character's last hit volume.</summary>
    public int LastAttackMasterId;

    public int Health => health;

    public int MaxHealth => max_health;

    /// <summary>No health left: the character dies at the end of its step.</summary>
    public bool IsDeadReserve => health < 1;

    public float Attack
    {
        get => mBaseAttack;
        set => mBaseAttack = value;
    }

    public float Defense
    {
        get => mBaseDefense;
        set => mBaseDefense = value;
    }

    public float MagicAttack
    {
        get => mBaseMagicAttack;
        set => mBaseMagicAttack = value;
    }

    public float MagicDefense
    {
        get => mBaseMagicDefense;
        set => mBaseMagicDefense = value;
    }

    public float Luck
    {
        set => mBaseLuck = value;
    }

    public CharacterClass CharacterClass
    {
        get => mCharacterClass;
        set => mCharacterClass = value;
    }

    /// <summary>The character's battle character; looked up again while absent.</summary>
    public BasicCharacter Basic => basic ??= GetComponent<BasicCharacter>();

    public LocomotorComponent Locomotor => locomotor ??= GetComponent<LocomotorComponent>();

    private bool mIsCriticalDamage;

    /// <summary>Every hit on this character is critical (set while it sleeps).</summary>
    public bool IsCriticalDamage
    {
        get => mIsCriticalDamage;
        set => mIsCriticalDamage = value;
    }

    private bool mIsGuard;

    public bool IsGuard
    {
        get => mIsGuard;
        set => mIsGuard = value;
    }

    private bool mIsUndead;

    /// <summary>Health never falls below 1.</summary>
    public bool IsUndead
    {
        get => mIsUndead;
        set => mIsUndead = value;
    }

    private bool mReflectedShotOnlyDamage;

    /// <summary>Only a reflected shot can hurt this character.</summary>
    public bool ReflectedShotOnlyDamage
    {
        get => mReflectedShotOnlyDamage;
        set => mReflectedShotOnlyDamage = value;
    }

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
