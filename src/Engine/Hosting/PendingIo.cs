namespace Engine;

/// <summary>Counts the engine's own real I/O in flight, which holds virtual time still.</summary>
public static class PendingIo
{
    private static int pending;

    /// <summary>Operations begun and not yet ended.</summary>
    public static int count => Volatile.Read(ref pending);

    /// <summary>Marks an operation begun; dispose the result when it ends (on any thread).</summary>
    public static IDisposable Begin()
    {
        Interlocked.Increment(ref pending);
        return new Token();
    }

    private sealed class Token : IDisposable
    {
        private int ended;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref ended, 1) == 0)
                Interlocked.Decrement(ref pending);
        }
    }
}
