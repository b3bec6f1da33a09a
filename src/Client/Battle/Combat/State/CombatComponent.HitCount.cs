// The combo count of the controlled player: it clears five seconds after the last hit unless a buff holds it.
public partial class CombatComponent
{
    private const int HitCountMax = 999;
    private const float HitCountClearTime = 5f;

    public void AddHitCount(float damage, int add)
    {
        if (damage <= 0f)
        {
            return;
        }
        mHitCount = mHitCount + add > HitCountMax ? HitCountMax : mHitCount + add;
        mHitCountClearTime = HitCountClearTime;
        var statistics = Context?.battleStatistics;
        if (statistics != null && statistics.MaxComboCount < mHitCount)
        {
            statistics.MaxComboCount = mHitCount;
        }
        EventDispatcher.I?.RaiseEvent(new BattleComboCountEvent(mHitCount, add > 1));
    }

    public void UpdateHitCount(float deltaTime)
    {
        if (mHitCount <= 0 || !(mHitCountClearTime > 0f))
        {
            return;
        }
        var unlimited = BufferComboTimeUnlimited;
        if (!unlimited && !BufferComboUninterrupted)
        {
            mHitCountClearTime -= deltaTime;
        }
        if (mHitCountClearTime <= 0f && !unlimited)
        {
            ClearHitCount();
        }
    }

    /// <summary>Clears the count, unless a combo-uninterrupted buff holds it.</summary>
    public void ClearHitCount()
    {
        if (BufferComboUninterrupted)
        {
            return;
        }
        mHitCount = 0;
        mHitCountClearTime = 0f;
        EventDispatcher.I?.RaiseEvent(new BattleComboClearEvent());
    }
}
