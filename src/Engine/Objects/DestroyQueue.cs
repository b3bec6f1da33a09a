namespace Engine;

/// <summary>Objects waiting to be destroyed at a frame's end, in the order they were asked for.</summary>
internal static class DestroyQueue
{
    private static readonly List<(EngineObject target, float dueTime)> Pending = [];
    private static readonly List<EngineObject> Due = [];

    internal static int count => Pending.Count;

    internal static void Schedule(EngineObject target, float delay)
    {
        var dueTime = delay > 0f ? Time.time + delay : float.NegativeInfinity;
        Pending.Add((target, dueTime));
    }

    /// <summary>Destroys everything whose time has come; objects scheduled by these destructions wait for the next frame.</summary>
    internal static void Flush()
    {
        if (Pending.Count == 0)
            return;
        var now = Time.time;
        var write = 0;
        for (var read = 0; read < Pending.Count; read++)
        {
            var entry = Pending[read];
            if (entry.dueTime <= now)
                Due.Add(entry.target);
            else
                Pending[write++] = entry;
        }
        Pending.RemoveRange(write, Pending.Count - write);
        foreach (var target in Due)
            if (!target.isDestroyed)
                target.DestroyNow();
        Due.Clear();
    }

    internal static void Reset()
    {
        Pending.Clear();
        Due.Clear();
    }
}
