using Nemor;

/// <summary>
/// One weapon skill of a character: its cost, recast, sequences and cut-in, and the effects it applies when its
/// sequence reaches its use point.
/// </summary>
public class Skill
{
    public int Id;
    public List<BufferEffect> mBufList = [];
    public int mCost;
    public float mRecastTime;
    public string mCharaImageName = "";
    public Attributes mAttribute;
    public VEKType mType;
    public AttackCategory mAttackCategory;
    public string mSequencerName = "";
    public string mVekSequencerName = "";
    public int mRare;
    public string mDispName = "";
    public string mDispDescription = "";
    public SkillCutInType mCutinType;
    public float mRecastTimer;
    private BufferComponent mBuf;

    /// <summary>The owner's buffer component, set when the skill is registered.</summary>
    public BufferComponent buf
    {
        get => mBuf;
        set => mBuf = value;
    }

    /// <summary>Enough mana (unless skills are free) and no recast left.</summary>
    public bool Check(CombatComponent combat)
    {
        if (!combat.BufferNotUseMana && combat.Mana < ManaNeeded(combat))
        {
            return false;
        }
        return mRecastTimer <= 0f;
    }

    /// <summary>The cost after the owner's use-mana reduction.</summary>
    public float ManaNeeded(CombatComponent combat)
    {
        var rate = combat.GetBufferUseManaReduceRate(combat.Basic, null);
        return rate > 0f ? (1f - rate) * mCost : mCost;
    }

    /// <summary>Registers the skill's effects; its self effects reach the party while the owner widens them.</summary>
    public void Use(CombatComponent combat)
    {
        if (mBuf == null)
        {
            return;
        }
        foreach (var effect in mBufList)
        {
            var target = effect.TargetType;
            if (target == TargetType.SELF && combat.BufferEffectiveGroup)
            {
                target = TargetType.PARTY;
            }
            effect.Register(combat, mBuf, target, isForceAbility: false);
        }
    }

    /// <summary>Counts the recast down, floored at 0; true in the step that would have gone below 0.</summary>
    public bool UpdateRecastTime(float deltaTime)
    {
        if (mRecastTimer <= 0f)
        {
            return false;
        }
        mRecastTimer -= deltaTime;
        if (mRecastTimer >= 0f)
        {
            return false;
        }
        mRecastTimer = 0f;
        return true;
    }

    public float getRecastTimer() => mRecastTimer;

    public void ClearRecastTimer() => mRecastTimer = 0f;
}
