/// <summary>An attack bonus that grows with every kill since it entered, up to its limit.</summary>
public class AttackUpKillEnemyEffect : ValueEffect
{
    private int mKillEnemyCount;
    private float mLimitPercentage;

    public override ECategory Category => ECategory.AttackUpKillEnemy;

    public override void Enter(BufferComponent component)
    {
        RecordIdentity();
        mKillEnemyCount = 0;
        // An effect that was not made from an option row has no cap, and so adds nothing.
        mLimitPercentage = mParam?.LimitPercentage ?? 0;
    }

    public void AddKillEnemyCount() => mKillEnemyCount++;

    /// <summary>The bonus so far: the value per kill times the kills, at most the limit.</summary>
    public float GetTotal() => Math.Min(mLimitPercentage, EffectiveValue * mKillEnemyCount);
}
