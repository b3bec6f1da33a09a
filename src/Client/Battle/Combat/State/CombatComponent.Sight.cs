// What the behaviour tree's sight decorators read, from the character's row, and how long a parry stuns an enemy.
public partial class CombatComponent
{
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
