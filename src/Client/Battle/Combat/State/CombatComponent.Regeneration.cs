using ValueType = Nemor.ValueType;

// Regeneration: each regeneration effect ticks on its own timer by its row's interval.
public partial class CombatComponent
{
    private const float FramesPerSecond = 60f;

    /// <summary>Fills <paramref name="result"/> with the unique percentage health regenerations that apply now.</summary>
    public void BufferRegeneHealthRateUnique(
        BasicCharacter target,
        PersonalSkillCheckParam checkparam,
        List<BufferEffect> result
    ) => FillRegeneUnique<RegeneHealthEffect>(ValueType.PERCENTAGE, target, checkparam, result);

    /// <summary>Fills <paramref name="result"/> with the unique fixed-amount health regenerations that apply now.</summary>
    public void BufferRegeneHealthValueUnique(
        BasicCharacter target,
        PersonalSkillCheckParam checkparam,
        List<BufferEffect> result
    ) => FillRegeneUnique<RegeneHealthEffect>(ValueType.NORMAL, target, checkparam, result);

    /// <summary>Fills <paramref name="result"/> with the unique percentage mana regenerations that apply now.</summary>
    public void BufferRegeneManaRateUnique(
        BasicCharacter target,
        PersonalSkillCheckParam checkparam,
        List<BufferEffect> result
    ) => FillRegeneUnique<RegeneManaEffect>(ValueType.PERCENTAGE, target, checkparam, result);

    /// <summary>Fills <paramref name="result"/> with the unique fixed-amount mana regenerations that apply now.</summary>
    public void BufferRegeneManaValueUnique(
        BasicCharacter target,
        PersonalSkillCheckParam checkparam,
        List<BufferEffect> result
    ) => FillRegeneUnique<RegeneManaEffect>(ValueType.NORMAL, target, checkparam, result);

    /// <summary>The strongest ordinary percentage health regeneration that passes its roll, or none.</summary>
    public RegeneHealthEffect BufferRegeneHealthRateMax =>
        Buffer?.GetEffectivePercentageMaxEffect<RegeneHealthEffect>();

    /// <summary>The strongest ordinary fixed-amount health regeneration that passes its roll, or none.</summary>
    public RegeneHealthEffect BufferRegeneHealthValueMax => Buffer?.GetEffectiveValueMaxEffect<RegeneHealthEffect>();

    /// <summary>The strongest ordinary percentage mana regeneration that passes its roll, or none.</summary>
    public RegeneManaEffect BufferRegeneManaRateMax => Buffer?.GetEffectivePercentageMaxEffect<RegeneManaEffect>();

    /// <summary>The strongest ordinary fixed-amount mana regeneration that passes its roll, or none.</summary>
    public RegeneManaEffect BufferRegeneManaValueMax => Buffer?.GetEffectiveValueMaxEffect<RegeneManaEffect>();

    /// <summary>One step of health, then mana, regeneration; nothing at 0 health or while effects are stopped.</summary>
    public void UpdateRegeneration(float deltaTime)
    {
        if (health < 1 || Buffer == null || Buffer.IsStopUpdate)
        {
            return;
        }
        mHealHealth ??= amount => IncreaseHealth(amount, false);
        mHealMana ??= amount => HealMana(amount, true, false);

        BufferRegeneHealthRateUnique(Basic, null, tmpEffectList);
        TickUnique(deltaTime, max_health, true, mHealHealth);
        BufferRegeneHealthValueUnique(Basic, null, tmpEffectList);
        TickUnique(deltaTime, max_health, false, mHealHealth);
        TickStrongest(deltaTime, max_health, BufferRegeneHealthRateMax, BufferRegeneHealthValueMax, mHealHealth);

        var maxMana = max_mana;
        BufferRegeneManaRateUnique(Basic, null, tmpEffectList);
        TickUnique(deltaTime, maxMana, true, mHealMana);
        BufferRegeneManaValueUnique(Basic, null, tmpEffectList);
        TickUnique(deltaTime, maxMana, false, mHealMana);
        TickStrongest(deltaTime, maxMana, BufferRegeneManaRateMax, BufferRegeneManaValueMax, mHealMana);
    }

    private void FillRegeneUnique<T>(
        ValueType valueType,
        BasicCharacter target,
        PersonalSkillCheckParam checkparam,
        List<BufferEffect> result
    )
        where T : RegenerationEffect
    {
        if (Buffer == null)
        {
            result.Clear();
            return;
        }
        if (valueType == ValueType.PERCENTAGE)
        {
            Buffer.GetEffectivePercentageMaxEffectUnique<T>(target, checkparam, result);
        }
        else
        {
            Buffer.GetEffectiveValueMaxEffectUnique<T>(target, checkparam, result);
        }
    }

    private void TickUnique(float deltaTime, float max, bool percentage, Action<int> heal)
    {
        foreach (RegenerationEffect effect in tmpEffectList)
        {
            var amount = percentage ? (int)(max * effect.EffectiveValue / PercentScale) : (int)effect.EffectiveValue;
            Tick(effect, deltaTime, amount, heal);
        }
    }

    // Of the ordinary effects only one ticks: the fixed one when it heals more, else the percentage one.
    private static void TickStrongest(
        float deltaTime,
        float max,
        RegenerationEffect byRate,
        RegenerationEffect byValue,
        Action<int> heal
    )
    {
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
