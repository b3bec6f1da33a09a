// Ending effects early and shifting their timers. Cancels only reserve expiry, so a handler may cancel during a walk.
public partial class BufferComponent
{
    /// <summary>Reserves the bag's expiry unless its effect never ends (a not-deleted reraise still can).</summary>
    public void Cancel(BufferBag bag)
    {
        if (!bag.HasEffect || (bag.Effect.IsNotDeleted && bag.Effect is not ReraiseEffect))
        {
            return;
        }
        bag.ExpireReserve();
    }

    /// <summary>Reserves the expiry of every held effect of class T that may be deleted.</summary>
    public void Cancel<T>()
        where T : BufferEffect
    {
        foreach (var bag in HeldBags())
        {
            if (bag.Effect is T && !bag.Effect.IsNotDeleted)
            {
                bag.ExpireReserve();
            }
        }
    }

    /// <summary>Reserves the expiry of every held bad status that may be deleted.</summary>
    public void BadStatusAllClear()
    {
        foreach (var bag in HeldBags())
        {
            if (bag.Effect.IsBadStatus && !bag.Effect.IsNotDeleted)
            {
                bag.ExpireReserve();
            }
        }
    }

    /// <summary>
    /// Ends at once, even while updates are stopped, everything but reraise and not-deleted effects, and the
    /// transformation effects unless <paramref name="isMetamorphoseClear"/>.
    /// </summary>
    public void Clear(bool isMetamorphoseClear)
    {
        var ended = new EndedKinds();
        for (var c = 0; c < mEnableList.Count; )
        {
            var list = dictionary[mEnableList[c].key];
            for (var i = 0; i < list.Count; )
            {
                if (list[i].HasEffect && Survives(list[i].Effect, isMetamorphoseClear))
                {
                    i++;
                    continue;
                }
                if (list[i].HasEffect)
                {
                    ended.Note(list[i].Effect);
                    list[i].Expire();
                }
                list.RemoveAt(i);
            }
            if (list.Count == 0)
            {
                mEnableList.RemoveAt(c);
                StopAuras(ended);
                continue;
            }
            c++;
        }
    }

    /// <summary>Ages every held effect of class T by <paramref name="time"/> seconds.</summary>
    public void AddTimer<T>(float time)
        where T : BufferEffect
    {
        foreach (var bag in HeldBags())
        {
            if (bag.Effect is T)
            {
                bag.Advance(time);
            }
        }
    }

    public void ClearAccumulatedTimer<T>()
        where T : BufferEffect
    {
        foreach (var bag in HeldBags())
        {
            if (bag.Effect is T)
            {
                bag.ClearAccumulatedTimer();
            }
        }
    }

    private static bool Survives(BufferEffect effect, bool isMetamorphoseClear) =>
        effect is ReraiseEffect
        || effect.IsNotDeleted
        || (!isMetamorphoseClear && effect is MetamorphoseEffect or MetamorphoseAfterEffect);
}
