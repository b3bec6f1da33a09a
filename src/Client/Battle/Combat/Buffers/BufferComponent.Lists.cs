// Lists and counts over the held effects, in the order of the enabled categories and then of their bags.
public partial class BufferComponent
{
    /// <summary>One icon per enabled category holding an effect that is not a personal skill.</summary>
    public List<BufferStruct> GetEffectList()
    {
        var result = new List<BufferStruct>();
        foreach (var entry in mEnableList)
        {
            var list = dictionary[entry.key];
            if (!list.Exists(bag => bag.HasEffect && !bag.Effect.IsPersonalSKill) || !list[0].HasEffect)
            {
                continue;
            }
            var first = list[0].Effect;
            result.Add(new BufferStruct { viewBufferEffect = first.ViewBufferEffect, name = first.Name });
        }
        return result;
    }

    /// <summary>The shown buffs: every unique one, and the strongest positive non-unique one per category.</summary>
    public List<BufferBag> GetBufferList()
    {
        var result = new List<BufferBag>();
        foreach (var entry in mEnableList)
        {
            var list = dictionary[entry.key];
            if (!IsShownBuff(list[0].Effect))
            {
                continue;
            }
            BufferBag strongest = null;
            foreach (var bag in list)
            {
                if (!bag.HasEffect)
                {
                    continue;
                }
                if (bag.Effect.IsUnique)
                {
                    result.Add(bag);
                }
                else if (
                    bag.Effect.EffectiveValue > 0f
                    && bag.Effect.EffectiveValue > (strongest?.Effect.EffectiveValue ?? 0f)
                )
                {
                    strongest = bag;
                }
            }
            if (strongest != null)
            {
                result.Add(strongest);
            }
        }
        return result;
    }

    public int GetBuffCount() => CountHeld(effect => !effect.IsBadStatus);

    public int GetBadStatusCount() => CountHeld(effect => effect.IsBadStatus);

    /// <summary>Held effects, not of personal skills, of exactly the class of <paramref name="effect"/>.</summary>
    public int GetEnableEffectCount(BufferEffect effect)
    {
        var type = effect.GetType();
        return CountHeld(held => !held.IsPersonalSKill && held.GetType() == type);
    }

    public bool IsEnableForceAbility() => CountHeld(effect => effect.IsForceAbility) > 0;

    /// <summary>A character about to die takes no more effects.</summary>
    public bool IsTarget() => !Combat.IsDeadReserve;

    private static bool IsShownBuff(BufferEffect effect) =>
        effect != null
        && !effect.IsPersonalSKill
        && !effect.IsBadStatus
        && effect.Category is not (BufferEffect.ECategory.Metamorphose or BufferEffect.ECategory.MetamorphoseAfter);

    private int CountHeld(Func<BufferEffect, bool> match)
    {
        var count = 0;
        foreach (var bag in HeldBags())
        {
            if (match(bag.Effect))
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>The bags holding an effect, enabled categories first to last; a snapshot, so callers may edit.</summary>
    private List<BufferBag> HeldBags()
    {
        var result = new List<BufferBag>();
        foreach (var entry in mEnableList)
        {
            foreach (var bag in dictionary[entry.key])
            {
                if (bag.HasEffect)
                {
                    result.Add(bag);
                }
            }
        }
        return result;
    }
}
