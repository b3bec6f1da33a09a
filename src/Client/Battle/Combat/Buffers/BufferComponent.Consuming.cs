using ValueType = Nemor.ValueType;

// The lookups that consume what they look at (reraise), and the strongest-effect lookups of fixed values.
// They walk the held bags in place: cancelling only reserves an expiry, so nothing here allocates but the list
// that the unique cancelling lookups sort.
public partial class BufferComponent
{
    /// <summary>The strongest non-unique fixed-value effect of class T that passes its roll, or none.</summary>
    public T GetEffectiveValueMaxEffect<T>()
        where T : BufferEffect
    {
        T best = null;
        foreach (var entry in mEnableList)
        foreach (var bag in dictionary[entry.key])
        {
            if (
                bag.Effect is T effect
                && !effect.IsUnique
                && effect.ValueType == ValueType.NORMAL
                && effect.EffectiveValue > (best?.EffectiveValue ?? 0f)
                && effect.PassesRoll()
            )
            {
                best = effect;
            }
        }
        return best;
    }

    /// <summary>Rolls every ordinary percentage effect of class T, cancelling each; the best that passed.</summary>
    public float GetEffectivePercentageMaxAndCancel<T>()
        where T : BufferEffect
    {
        var best = 0f;
        foreach (var entry in mEnableList)
        foreach (var bag in dictionary[entry.key])
        {
            if (bag.Effect is not T effect || effect.IsUnique || effect.ValueType != ValueType.PERCENTAGE)
            {
                continue;
            }
            if (effect.PassesRoll() && effect.EffectiveValue > best)
            {
                best = effect.EffectiveValue;
            }
            Cancel(bag);
        }
        return best;
    }

    /// <summary>Only effects above the best so far are rolled, and only those are cancelled.</summary>
    public float GetEffectiveValueMaxAndCancel<T>()
        where T : BufferEffect
    {
        var best = 0f;
        foreach (var entry in mEnableList)
        foreach (var bag in dictionary[entry.key])
        {
            if (
                bag.Effect is not T effect
                || effect.IsUnique
                || effect.ValueType != ValueType.NORMAL
                || !(effect.EffectiveValue > best)
            )
            {
                continue;
            }
            if (effect.PassesRoll())
            {
                best = effect.EffectiveValue;
            }
            Cancel(bag);
        }
        return best;
    }

    /// <summary>Not-deleted last, then the soonest to end first; the first to pass its roll gives its value.</summary>
    public float GetTotalEffecttivePercentageUniqueAndCancel<T>()
        where T : BufferEffect => FirstPassingAndCancel<T>(ValueType.PERCENTAGE, (x, y) =>
        {
            var byKept = x.Effect.IsNotDeleted.CompareTo(y.Effect.IsNotDeleted);
            if (byKept != 0 || x.Effect.IsNotDeleted)
            {
                return byKept;
            }
            return x.remainingTime().CompareTo(y.remainingTime());
        });

    /// <summary>The longest to run first; the first to pass its roll gives its value.</summary>
    public float GetTotalEffecttiveValueUniqueAndCancel<T>()
        where T : BufferEffect =>
        FirstPassingAndCancel<T>(ValueType.NORMAL, (x, y) => y.remainingTime().CompareTo(x.remainingTime()));

    private float FirstPassingAndCancel<T>(ValueType valueType, Comparison<BufferBag> order)
        where T : BufferEffect
    {
        var bags = new List<BufferBag>();
        foreach (var entry in mEnableList)
        foreach (var bag in dictionary[entry.key])
        {
            if (bag.Effect is T && bag.Effect.IsUnique && bag.Effect.ValueType == valueType)
            {
                bags.Add(bag);
            }
        }
        bags.Sort(order);
        foreach (var bag in bags)
        {
            var effect = bag.Effect;
            Cancel(bag);
            if (effect.PassesRoll())
            {
                return effect.EffectiveValue;
            }
        }
        return 0f;
    }
}
