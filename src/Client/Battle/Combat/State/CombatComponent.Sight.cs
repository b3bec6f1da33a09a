// What the behaviour tree's sight decorators read, from the character's row.
public partial class CombatComponent
{
    private float mSightAngle;

    /// <summary>Degrees.</summary>
    public float SightAngle
    {
        get => mSightAngle;
        set => mSightAngle = value;
    }

    private float mSightRange;

    /// <summary>Metres.</summary>
    public float SightRange
    {
        get => mSightRange;
        set => mSightRange = value;
    }

    private float mTargetLostRange;

    public float TargetLostRange
    {
        get => mTargetLostRange;
        set => mTargetLostRange = value;
    }

    private int mParryStaggerStiffFrame;

    /// <summary>Stagger frames of this enemy after its attack is parried.</summary>
    public int ParryStaggerStiffFrame
    {
        get => mParryStaggerStiffFrame;
        set => mParryStaggerStiffFrame = value;
    }

    private int mParryDownStiffFrame;

    /// <summary>Down frames of this enemy after its attack is parried.</summary>
    public int ParryDownStiffFrame
    {
        get => mParryDownStiffFrame;
        set => mParryDownStiffFrame = value;
    }

    private bool mIsSuperGuard;

    /// <summary>Declared for the guard; nothing reads or sets it.</summary>
    public bool IsSuperGuard
    {
        get => mIsSuperGuard;
        set => mIsSuperGuard = value;
    }
}
