using Engine;

/// <summary>
/// The hit volume of one live attack: a pooled component whose owner and impact record decide what a contact
/// does. Only what the damage formula reads is declared so far.
/// </summary>
public partial class DamageSource : Behaviour
{
    private CombatComponent mOwner;
    private BasicCharacter mBasic;
    private CreateImpactEventParameter m_param;

    // Set at construction and by the pool's reset; no rule reads them.
    private int counter = 1;
    private int advantage;

    internal (int Counter, int Advantage) Bookkeeping => (counter, advantage);
    private bool mIsSkill;
    private readonly PersonalSkillCheckParam mPersonalSkillCheckParam = new();
    private SkillComponent mSkill;
    private SoundBankComponent mSoundBank;

    public CombatComponent Owner => mOwner;

    public CreateImpactEventParameter Param => m_param;

    public float DamageFactor => m_param.damageFactor;

    public bool IsSkill
    {
        get => mIsSkill;
        set => mIsSkill = value;
    }

    public PersonalSkillCheckParam CheckParam => mPersonalSkillCheckParam;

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
