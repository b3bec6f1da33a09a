using ValueType = Nemor.ValueType;

// Regeneration: each regeneration effect ticks on its own timer by its row's interval.
public partial class CombatComponent
{
    private const float FramesPerSecond = 60f;

    private readonly List<BufferEffect> mRegeneScratch = [];

    /// <summary>One step of health, then mana, regeneration; nothing at 0 health or while effects are stopped.</summary>
    public void UpdateRegeneration(float deltaTime)
    {
        if (health < 1 || Buffer == null || Buffer.IsStopUpdate)
        {
            return;
        }
        mHealHealth ??= amount => IncreaseHealth(amount, false);
        mHealMana ??= amount => HealMana(amount, true, false);
        Regenerate<RegeneHealthEffect>(deltaTime, max_health, mHealHealth);
        Regenerate<RegeneManaEffect>(deltaTime, (int)max_mana, mHealMana);
    }

    // Made once: regeneration runs every step.
    private Action<int> mHealHealth;
    private Action<int> mHealMana;

    private void Regenerate<T>(float deltaTime, int max, Action<int> heal)
        where T : RegenerationEffect
    {
        Buffer.GetEffectivePercentageMaxEffectUnique<T>(Basic, null, mRegeneScratch);
        foreach (T effect in mRegeneScratch)
        {
            Tick(effect, deltaTime, (int)(max * effect.EffectiveValue / PercentScale), heal);
        }
        Buffer.GetEffectiveValueMaxEffectUnique<T>(Basic, null, mRegeneScratch);
        foreach (T effect in mRegeneScratch)
        {
            Tick(effect, deltaTime, (int)effect.EffectiveValue, heal);
        }
        var byRate = Buffer.GetEffectivePercentageMaxEffect<T>();
        var byValue = Buffer.GetEffectiveValueMaxEffect<T>();
        var rateAmount = byRate == null ? 0f : max * byRate.EffectiveValue / PercentScale;
        if (byValue != null && (byRate == null || byValue.EffectiveValue > rateAmount))
        {
            Tick(byValue, deltaTime, (int)byValue.EffectiveValue, heal);
        }
        else if (byRate != null)
        {
            Tick(byRate, deltaTime, (int)rateAmount, heal);
        }
    }

    private static void Tick(RegenerationEffect effect, float deltaTime, int amount, Action<int> heal)
    {
        effect.Timer += deltaTime;
        var interval = (effect.mParam?.IntervalFrame ?? 0) / FramesPerSecond;
        if (effect.Timer < interval)
        {
            return;
        }
        heal(amount);
        effect.Timer = 0f;
    }
}
