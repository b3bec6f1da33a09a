using Engine;

/// <summary>
/// The hit volume of one live attack: a pooled component whose owner and impact record decide what a contact
/// does. Only what the damage formula reads is declared so far.
/// </summary>
public partial class DamageSource : Behaviour
{
    private CombatComponent mOwner;
    private CreateImpactEventParameter m_param;
    private bool mIsSkill;
    private readonly PersonalSkillCheckParam mPersonalSkillCheckParam = new();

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
