// What the behaviour tree's sight decorators read, from the character's row, and how long a parry stuns an enemy.
public partial class CombatComponent
{
    private float mSightAngle;
    private float mSightRange;
    private float mTargetLostRange;
    private bool mIsSuperGuard;
    private int mParryStaggerStiffFrame;
    private int mParryDownStiffFrame;

    /// <summary>Degrees.</summary>
    public float SightAngle => mSightAngle;

    /// <summary>Metres.</summary>
    public float SightRange => mSightRange;

    /// <summary>Metres.</summary>
    public float TargetLostRange => mTargetLostRange;

    /// <summary>Stagger frames of this enemy after its attack is parried.</summary>
    public int ParryStaggerStiffFrame => mParryStaggerStiffFrame;

    /// <summary>Down frames of this enemy after its attack is parried.</summary>
    public int ParryDownStiffFrame => mParryDownStiffFrame;

    /// <summary>Declared for the guard; nothing reads or sets it.</summary>
    public bool IsSuperGuard
    {
        get => mIsSuperGuard;
        set => mIsSuperGuard = value;
    }

    /// <summary>The sight of the character's row: its range and angle, and the range at which a target is lost.</summary>
    public void SetSight(float range, float angle, float lostRange)
    {
        mSightRange = range;
        mSightAngle = angle;
        mTargetLostRange = lostRange;
    }

    /// <summary>The stagger and down frames of the enemy's row that a parry of its attack brings.</summary>
    public void SetParryStiffFrames(int stagger, int down)
    {
        mParryStaggerStiffFrame = stagger;
        mParryDownStiffFrame = down;
    }
}
