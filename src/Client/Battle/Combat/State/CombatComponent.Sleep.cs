// The guard window after falling asleep in which hits do not wake the character.
public partial class CombatComponent
{
    private float mSleepDamageEndTime;

    /// <summary>Seconds left in which a hit does not wake this sleeping character.</summary>
    public float SleepDamageEndTime
    {
        get => mSleepDamageEndTime;
        set => mSleepDamageEndTime = value;
    }

    public bool IsSleepDamageEnd => mSleepDamageEndTime <= 0f;

    /// <summary>Lowers the wake guard by the character's step, floored at 0.</summary>
    public void UpdateSleepDamageEnd()
    {
        var step = Basic == null ? 0f : Basic.GetDeltaTime();
        mSleepDamageEndTime = Math.Max(mSleepDamageEndTime - step, 0f);
    }
}
