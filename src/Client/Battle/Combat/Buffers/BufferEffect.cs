using Nemor;

/// <summary>
/// One buff, debuff, ailment or special effect that a buffer component files by its category. What an effect does
/// comes through the handler interfaces it implements; per-receiver timing lives in the bag, so one object may be
/// attached to several characters at once.
/// </summary>
public abstract partial class BufferEffect
{
    private const float FramesPerSecond = 60f;

    public TargetType TargetType;
    private float mDuration;
    private ECategory mCategory;
    private int mPrioirty;

    /// <summary>How the effect's time is read when testing expiry.</summary>
    public virtual Type EffectType => Type.Duration;

    /// <summary>Seconds the effect lasts once attached.</summary>
    public virtual float Duration
    {
        get => mDuration;
        set => mDuration = value;
    }

    public virtual ECategory Category
    {
        get => mCategory;
        set => mCategory = value;
    }

    public virtual int Prioirty
    {
        get => mPrioirty;
        set => mPrioirty = value;
    }

    public string Name = "";
    public Nemor.ViewModel.Battle.BufferEffect ViewBufferEffect;
    public Nemor.ValueType ValueType;
    public float EffectiveValue;
    public CombatComponent UseOwner;
    public bool IsUnique;
    public bool IsPersonalSKill;
    public bool IsForceAbility;
    public bool IsNotDeleted;
    public int HashCode;
    private string mLogText = "";

    /// <summary>The effect's battle-log line; made from its skill option row on first read when empty, and kept.</summary>
    public string LogText
    {
        get
        {
            if (string.IsNullOrEmpty(mLogText) && mParam != null)
            {
                mLogText = SkillOptionExtension.GenerateLogText(mParam);
            }
            return mLogText;
        }
        set => mLogText = value ?? "";
    }

    /// <summary>Chance in 1/10000 that the effect counts in a fold or acts on entry.</summary>
    public uint Probability = 10000;
    public MasterSkillOptionRow mParam;

    /// <summary>Ailments and debuffs answer true.</summary>
    public virtual bool IsBadStatus => false;

    /// <summary>Takes the effect's target, time, number, uniqueness and chance from its skill option row.</summary>
    public void SetParam(MasterSkillOptionRow row)
    {
        mParam = row;
        TargetType = row.TargetType;
        Duration = row.DurationFrame * (1f / FramesPerSecond);
        if (row.EffectivePercentage > 0)
        {
            EffectiveValue = row.EffectivePercentage;
            ValueType = Nemor.ValueType.PERCENTAGE;
        }
        else if (row.EffectiveValue > 0)
        {
            EffectiveValue = row.EffectiveValue;
            ValueType = Nemor.ValueType.NORMAL;
        }
        IsUnique = row.IsUnique;
        IsPersonalSKill = row.IsPersonalSkill;
        Probability = row.Probability;
    }
}
