// The guard window after falling asleep in which hits do not wake the character.
public partial class CombatComponent
{
    public bool IsSleepDamageEnd() => mSleepDamageEndTime <= 0f;

    public void SetSleepDamageEnd(float time) => mSleepDamageEndTime = time;

    /// <summary>When the wake-up time runs out the character is awake: no longer armoured or critically hit.</summary>
    public void UpdateSleepEnd(float deltaTime)
    {
        if (mSleepEndTimer <= 0f)
        {
            return;
        }
        mSleepEndTimer -= deltaTime;
        if (mSleepEndTimer > 0f)
        {
            return;
        }
        IsSleep = false;
        IsSuperArmour = false;
        IsCriticalDamage = false;
        mSleepEndTimer = 0f;
    }

    /// <summary>Lowers the wake guard by the character's step, floored at 0.</summary>
    public void UpdateSleepDamageEnd()
    {
        var step = Basic == null ? 0f : Basic.GetDeltaTime();
        mSleepDamageEndTime = Math.Max(mSleepDamageEndTime - step, 0f);
    }
}
