namespace Engine;

/// <summary>
/// Counts the engine's own real I/O in flight, which holds virtual time still; and the I/O that has waited so long
/// without an answer that it no longer holds it, during which virtual time runs no faster than real time.
/// </summary>
public static class PendingIo
{
    [KeptAcrossHosts("transfers in flight may outlive the host that began them")]
    private static int pending;

    [KeptAcrossHosts("transfers in flight may outlive the host that began them")]
    private static int silent;

    /// <summary>Operations begun and not yet ended.</summary>
    public static int count => Volatile.Read(ref pending);

    /// <summary>Operations still waiting for an answer after they stopped holding the clock.</summary>
    public static int silentCount => Volatile.Read(ref silent);

    /// <summary>Marks an operation begun; dispose the result when it ends (on any thread).</summary>
    public static IDisposable Begin() => new Token(silent: false);

    /// <summary>Marks an operation that waits without holding the clock; dispose the result when it ends.</summary>
    public static IDisposable BeginSilent() => new Token(silent: true);

    private sealed class Token : IDisposable
    {
        private readonly bool isSilent;
        private int ended;

        public Token(bool silent)
        {
            isSilent = silent;
            Interlocked.Increment(ref silent ? ref PendingIo.silent : ref pending);
        }

        public void Dispose()
        {
            if (Interlocked.Exchange(ref ended, 1) == 0)
                Interlocked.Decrement(ref isSilent ? ref silent : ref pending);
        }
    }
}
