using System.Globalization;

namespace Corvel.AssetLink;

/// <summary>The events of one engine: made on demand up to a limit, then reused.</summary>
public class TriggerEventPool
{
    private readonly Stack<TriggerEvent> pool = new();
    internal int populate_count;
    private readonly int max_count = 100;
    internal int keep_count;

    public TriggerEvent Fetch()
    {
        if (pool.Count == 0)
        {
            // The test runs before the count grows, so one event more than the limit can exist.
            if (populate_count > max_count)
                throw new InvalidOperationException("max count leached");
            pool.Push(new TriggerEvent { is_in_pool = true });
            populate_count++;
            keep_count++;
        }
        var e = pool.Pop();
        keep_count--;
        if (keep_count < 0)
            throw new InvalidOperationException("something wrong");
        e.is_in_pool = false;
        return e;
    }

    public void Checkin(TriggerEvent e)
    {
        if (e.is_in_pool)
            throw new InvalidOperationException("semantic exception. already in pool");
        keep_count++;
        e.Reset();
        pool.Push(e);
    }

    public void Destroy()
    {
        if (keep_count != populate_count)
            throw new InvalidOperationException(
                string.Format(CultureInfo.InvariantCulture, "something wrong: {0}, {1}", keep_count, populate_count)
            );
        pool.Clear();
    }
}
