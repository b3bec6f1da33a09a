using Engine;

/// <summary>
/// One character's special art: a gauge of force points split into levels, the buffs the art gives and the
/// names of its finest-arts sequences. A full gauge makes the art available and reserves the condition-green
/// recovery once.
/// </summary>
public class ForceAbility
{
    public enum EType
    {
        TimeLimit = 0,
        Consumption = 1,
        Auto = 2,
    }

    public enum EAutoType
    {
        EmptyHP = 0,
    }

    private const string InfinityKey = "forcepoint.infinity";

    public uint mMasterCharacterId;
    public EType mType;
    public EAutoType mAutoType;
    public float mPoint;
    public float mPointMax;
    public int mLevel;
    public int mLevelMax;
    public string mSequencerName = "";
    public string Name = "";
    private string mFinestArtsID = "";
    private int mFinestArtsLevel;
    public float mUsePoint;
    public List<BufferEffect> mBufList = [];

    public string FinestArtsID
    {
        get => mFinestArtsID;
        // A row without a finest art reads as none; the id then stays the empty text it starts as.
        set => mFinestArtsID = value ?? "";
    }

    public int FinestArtsLevel
    {
        get => mFinestArtsLevel;
        set => mFinestArtsLevel = value;
    }

    private BufferComponent mBufferComponent;
    private CombatComponent mCombatComponent;
    private SkillComponent mSkillComponent;

    public BufferComponent BufferComponent
    {
        get => mBufferComponent;
        set => mBufferComponent = value;
    }

    public CombatComponent CombatComponent
    {
        get => mCombatComponent;
        set => mCombatComponent = value;
    }

    public SkillComponent SkillComponent
    {
        get => mSkillComponent;
        set => mSkillComponent = value;
    }

    /// <summary>May the art be triggered now. An ability that belongs to no character never may.</summary>
    public bool Check()
    {
        if (CombatComponent == null || CombatComponent.IsSkillSealed)
        {
            return false;
        }
        return mType switch
        {
            // A character without an art has no levels at all: 0 of 0 is no full gauge, or an empty art would fire.
            EType.TimeLimit or EType.Auto => mLevelMax > 0 && mLevel == mLevelMax,
            EType.Consumption => mPoint >= mUsePoint,
            // Without a running kernel there is no container, so no debug key to allow the art.
            _ => Kernel.I != null && Kernel.I.Container.Get(InfinityKey, false) is true,
        };
    }

    /// <summary>Gives the art's buffs, each to its own receivers.</summary>
    public void Use()
    {
        if (BufferComponent == null)
        {
            return;
        }
        foreach (var buff in mBufList)
        {
            buff.Register(CombatComponent, BufferComponent, buff.TargetType, true);
        }
    }

    /// <summary>Adds points up to the gauge size and raises one level-up for each threshold passed.</summary>
    public void AddPoint(float add)
    {
        mPoint += add;
        if (mPoint > mPointMax)
        {
            mPoint = mPointMax;
        }
        // An art without levels has no thresholds (each would divide by zero): its points are kept, no level moves.
        if (mLevelMax > 0)
        {
            CheckLevelUp(Threshold(mLevel + 1));
        }
    }

    /// <summary>
    /// Raises the level while the points reach the next threshold. A gauge without size has no levels to reach:
    /// every threshold would be 0 and the loop would never end.
    /// </summary>
    public void CheckLevelUp(float checkExp)
    {
        if (!(mPointMax > 0f))
        {
            return;
        }
        while (mPoint >= checkExp)
        {
            mLevel += 1;
            EventDispatcher.I.RaiseEvent(new BattleForceLevelUpEvent(mLevel));
            if (mLevel == mLevelMax)
            {
                // An art registered on a character without a combat state has no recovery to reserve.
                if (CombatComponent != null)
                {
                    CombatComponent.ReserveConditionGreen = true;
                }
                EventDispatcher.I.RaiseEvent(new BattleForceLevelMaxEvent());
            }
            checkExp = Threshold(mLevel + 1);
        }
    }

    public void SubPoint(float sub)
    {
        mPoint = Mathf.Max(mPoint - sub, 0f);
        // As when adding: without levels there is no threshold to fall below.
        if (mLevelMax > 0)
        {
            CheckLevelDown(Threshold(mLevel));
        }
    }

    public void SubPoint() => SubPoint(mUsePoint);

    /// <summary>Drops the level, without events, to the highest one the points still hold.</summary>
    public void CheckLevelDown(float checkExp)
    {
        if (!(mPoint < checkExp))
        {
            return;
        }
        while (mLevel > 0 && mPoint < Threshold(mLevel))
        {
            mLevel -= 1;
        }
    }

    public void Clear()
    {
        mPoint = 0f;
        mLevel = 0;
    }

    public float GetPoint() => mPoint;

    public float GetPointMax() => mPointMax;

    public int GetLevel() => mLevel;

    public string GetFinestArtsCutinSequenceName() => "Cutin_" + mFinestArtsID;

    public string GetFinestArtsAttackSequenceName() =>
        mFinestArtsID + "_" + mFinestArtsLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private float Threshold(int level) => mPointMax * level / mLevelMax;
}
