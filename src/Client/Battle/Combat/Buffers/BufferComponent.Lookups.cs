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
                if (bag.Effect is T effect && effect.IsUnique && effect.ValueType == valueType && effect.PassesRoll())
                {
                    total += effect.EffectiveValue;
                }
            }
        }
        return total;
    }

    /// <summary>The first held effect of class T, or none.</summary>
    public T GetEffect<T>()
        where T : BufferEffect
    {
        foreach (var entry in mEnableList)
        {
            foreach (var bag in dictionary[entry.key])
            {
                if (bag.Effect is T effect)
                {
                    return effect;
                }
            }
        }
        return null;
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
                    && effect.ValueType == ValueType.PERCENTAGE
                    && effect.PassesRoll()
                )
                {
                    result.Add(effect);
                }
            }
        }
    }

    /// <summary>Fills <paramref name="result"/> with the unique fixed-value effects of class T that pass their roll.</summary>
    public void GetEffectiveValueMaxEffectUnique<T>(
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
                    && effect.ValueType == ValueType.NORMAL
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
}
