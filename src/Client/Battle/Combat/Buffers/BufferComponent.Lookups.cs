using ValueType = Nemor.ValueType;

// Lookups by effect class that the combat state folds into numbers. Ordinary effects of one class compete and only
// the strongest counts; unique ones add up. Every lookup rolls each effect's probability anew.
public partial class BufferComponent
{
    /// <summary>The highest value among non-unique effects of class T with the given value type that pass their roll.</summary>
    public float GetEffectiveMax<T>(ValueType valueType)
        where T : BufferEffect
    {
        var best = 0f;
        foreach (var entry in mEnableList)
        {
            foreach (var bag in dictionary[entry.key])
            {
                if (
                    bag.Effect is T effect
                    && !effect.IsUnique
                    && effect.ValueType == valueType
                    && effect.EffectiveValue > best
                    && effect.PassesRoll()
                )
                {
                    best = effect.EffectiveValue;
                }
            }
        }
        return best;
    }

    /// <summary>The sum of the unique effects of class T with the given value type that pass their roll.</summary>
    public float GetTotalEffectiveUnique<T>(
        ValueType valueType,
        BasicCharacter target,
        PersonalSkillCheckParam checkparam
    )
        where T : BufferEffect
    {
        var total = 0f;
        foreach (var entry in mEnableList)
        {
            foreach (var bag in dictionary[entry.key])
            {
                if (
                    bag.Effect is T effect
                    && effect.IsUnique
                    && effect.ValueType == valueType
                    && Qualifies(bag, target, checkparam)
                    && effect.PassesRoll()
                )
                {
                    total += effect.EffectiveValue;
                }
            }
        }
        return total;
    }

    /// <summary>The last held effect of class T in walk order, or none.</summary>
    public T GetEffect<T>()
        where T : BufferEffect
    {
        T found = null;
        foreach (var entry in mEnableList)
        {
            foreach (var bag in dictionary[entry.key])
            {
                if (bag.Effect is T effect)
                {
                    found = effect;
                }
            }
        }
        return found;
    }

    /// <summary>The strongest non-unique percentage effect of class T that passes its roll, or none.</summary>
    public T GetEffectivePercentageMaxEffect<T>()
        where T : BufferEffect
    {
        T best = null;
        foreach (var entry in mEnableList)
        {
            foreach (var bag in dictionary[entry.key])
            {
                if (
                    bag.Effect is T effect
                    && !effect.IsUnique
                    && effect.ValueType == ValueType.PERCENTAGE
                    && effect.EffectiveValue > (best?.EffectiveValue ?? 0f)
                    && effect.PassesRoll()
                )
                {
                    best = effect;
                }
            }
        }
        return best;
    }

    /// <summary>Fills <paramref name="result"/> with the unique percentage effects of class T that pass their roll.</summary>
    public void GetEffectivePercentageMaxEffectUnique<T>(
        BasicCharacter target,
        PersonalSkillCheckParam checkparam,
        List<BufferEffect> result
    )
        where T : BufferEffect => FillUnique<T>(ValueType.PERCENTAGE, target, checkparam, result);

    /// <summary>Fills <paramref name="result"/> with the unique fixed-value effects of class T that pass their roll.</summary>
    public void GetEffectiveValueMaxEffectUnique<T>(
        BasicCharacter target,
        PersonalSkillCheckParam checkparam,
        List<BufferEffect> result
    )
        where T : BufferEffect => FillUnique<T>(ValueType.NORMAL, target, checkparam, result);

    private void FillUnique<T>(
        ValueType valueType,
        BasicCharacter target,
        PersonalSkillCheckParam checkparam,
        List<BufferEffect> result
    )
        where T : BufferEffect
    {
        result.Clear();
        foreach (var entry in mEnableList)
        {
            foreach (var bag in dictionary[entry.key])
            {
                if (
                    bag.Effect is T effect
                    && effect.IsUnique
                    && effect.ValueType == valueType
                    && Qualifies(bag, target, checkparam)
                    && effect.PassesRoll()
                )
                {
                    result.Add(effect);
                }
            }
        }
    }

    /// <summary>The highest non-unique percentage of class T that passes its roll; 0 when none.</summary>
    public float GetEffectivePercentageMax<T>()
        where T : BufferEffect => GetEffectiveMax<T>(ValueType.PERCENTAGE);

    /// <summary>The highest non-unique fixed value of class T that passes its roll; 0 when none.</summary>
    public float GetEffectiveValueMax<T>()
        where T : BufferEffect => GetEffectiveMax<T>(ValueType.NORMAL);

    /// <summary>The sum of the unique percentages of class T that pass their roll, conditions not asked.</summary>
    public float GetTotalEffecttivePercentageUnique<T>()
        where T : BufferEffect
    {
        var total = 0f;
        foreach (var entry in mEnableList)
        foreach (var bag in dictionary[entry.key])
        {
            if (
                bag.Effect is T effect
                && effect.IsUnique
                && effect.ValueType == ValueType.PERCENTAGE
                && effect.PassesRoll()
            )
            {
                total += effect.EffectiveValue;
            }
        }
        return total;
    }

    public float GetTotalEffecttivePercentageUnique<T>(BasicCharacter target, PersonalSkillCheckParam checkParam)
        where T : BufferEffect => GetTotalEffectiveUnique<T>(ValueType.PERCENTAGE, target, checkParam);

    public float GetTotalEffecttiveValueUnique<T>(BasicCharacter target, PersonalSkillCheckParam checkParam)
        where T : BufferEffect => GetTotalEffectiveUnique<T>(ValueType.NORMAL, target, checkParam);

    /// <summary>A personal skill's bag counts only when its owner and the target meet its conditions.</summary>
    private static bool Qualifies(BufferBag bag, BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        bag.CheckPersonalSkillExecuteCondition(checkparam) && bag.CheckPersonalSkillTargetCondition(target);
}
