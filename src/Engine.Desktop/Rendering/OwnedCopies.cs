namespace Engine.Desktop.Rendering;

/// <summary>A device copy that can tell whether it was deleted already.</summary>
public interface IDeviceCopy : IDisposable
{
    bool Deleted { get; }
}

/// <summary>
/// The device copies made for resources, each beside its owner, held weakly. A resource dropped without being
/// destroyed would leave its copy on the device for good: <see cref="Sweep"/> deletes the copies whose owners the
/// collector has taken, and forgets those deleted already. Only a copy nothing can reach any more is deleted.
/// </summary>
public sealed class OwnedCopies
{
    private readonly List<Entry> entries = [];

    /// <summary>Copies deleted by sweeps because their owners were collected, since the start.</summary>
    public static int Reclaimed { get; private set; }

    public int Count => entries.Count;

    public void Add(object owner, IDeviceCopy copy) => entries.Add(new Entry(new WeakReference<object>(owner), copy));

    /// <summary>Deletes the copies of collected owners and returns how many; allocates nothing.</summary>
    public int Sweep()
    {
        var kept = 0;
        var reclaimed = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry.Copy.Deleted)
                continue;
            if (!entry.Owner.TryGetTarget(out _))
            {
                entry.Copy.Dispose();
                reclaimed++;
                continue;
            }
            entries[kept++] = entry;
        }
        entries.RemoveRange(kept, entries.Count - kept);
        Reclaimed += reclaimed;
        return reclaimed;
    }

    private readonly record struct Entry(WeakReference<object> Owner, IDeviceCopy Copy);
}
