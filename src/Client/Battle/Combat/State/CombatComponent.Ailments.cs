// The ailment flags, each set and cleared by its ailment effect; a new ailment is a condition of this frame.
public partial class CombatComponent
{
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

    private bool mIsForceAbilitySealed;

    /// <summary>Special arts sealed, by the skill-seal ailment.</summary>
    public bool IsForceAbilitySealed
    {
        get => mIsForceAbilitySealed;
        set => mIsForceAbilitySealed = value;
    }

    private bool Arrive(bool value)
    {
        if (value && Basic != null)
        {
            Basic.GetBadStatusOnThisFrame = true;
        }
        return value;
    }
}
