// Declared here with only what the personal-skill conditions read.
public partial class CombatComponent
{
    private int mHitCount;

    /// <summary>The current combo hit count.</summary>
    public int HitCount => mHitCount;

    public void SetHitCount(int count) => mHitCount = count;
}
