using Corvel.NativeUtilities;

/// <summary>
/// The server's clock, carried forward from the last accepted answer by the device's boot clock, which the user
/// cannot set. Every time here is UTC.
/// </summary>
public static class ServerTime
{
    public static readonly DateTime referenceEpochTime = DateTime.UnixEpoch;

    /// <summary>The server time of the last update; null until the first accepted success answer.</summary>
    public static DateTime? referenceServerTime;

    /// <summary>The boot clock's seconds at the last update.</summary>
    public static long referenceElapsedSecondsSinceSystemBoot;

    /// <summary>The current server time; before any answer, the device's clock.</summary>
    public static DateTime serverTime
    {
        get
        {
            // The device's clock in UTC, as the server's is kept: its local reading would be off by the time zone.
            if (referenceServerTime is not { } reference)
                return SystemTime.GetDeviceUtcNow();
            var elapsed = SystemTime.GetElapsedSecondsSinceSystemBoot() - referenceElapsedSecondsSinceSystemBoot;
            return reference.AddSeconds(elapsed);
        }
    }

    /// <summary>The current server time in whole seconds since 1970-01-01 00:00 UTC.</summary>
    public static long serverEpochTime => (long)(serverTime - referenceEpochTime).TotalSeconds;

    /// <summary>The signed time of the last request this program signed; kept across a return to the title and a new
    /// setup of the API client, while the chain of last signatures starts again.</summary>
    public static long lastSignedEpochTime = long.MinValue;

    /// <summary>
    /// Where the last signed time outlives the program, or null to keep it in memory only. A program killed after a
    /// burst of requests may have signed seconds ahead of the clock; the next start, whose clock has not caught up,
    /// would sign the same times again, and a request with the same body (every GET) would repeat a signature the
    /// server has already answered, which it refuses as a captured request.
    /// </summary>
    public static ISignedTimeStore? signedTimeStore;

    /// <summary>How far ahead of the clock a stored signed time may lie and still be gone on from: the server's window
    /// of freshness.</summary>
    public const long StoredLeadSeconds = 60 * 60;

    // Whether the stored time has been read since the program started or the memory was reset.
    static bool storedTimeRead;

    /// <summary>
    /// The time to sign a request with: <paramref name="estimate"/>, the estimate of the server's clock when it was
    /// composed, or a second after the last signed time when that is not later. No two signed requests of one run,
    /// nor of two runs that share the store, carry the same time, so none repeats the signature of another, even
    /// with the same body; a burst of requests runs ahead of the clock by a second each, well within the window the
    /// server allows. The time is stored before the request can go out, so a kill right after sending loses nothing.
    /// </summary>
    public static long TakeSignedEpochTime(long estimate)
    {
        // A stored time further ahead than the server's window of freshness was signed on a clock since set back:
        // the server could not take it for fresh now, and going on after it would have every request refused.
        if (!storedTimeRead && signedTimeStore?.Load() is { } stored && stored - estimate <= StoredLeadSeconds)
            lastSignedEpochTime = Math.Max(lastSignedEpochTime, stored);
        storedTimeRead = true;
        if (lastSignedEpochTime != long.MinValue && estimate <= lastSignedEpochTime)
            estimate = lastSignedEpochTime + 1;
        lastSignedEpochTime = estimate;
        signedTimeStore?.Store(estimate);
        return estimate;
    }

    /// <summary>Forgets the signed times held in memory, as a new start of the program does; the store keeps its
    /// own.</summary>
    public static void ForgetSignedTimes()
    {
        lastSignedEpochTime = long.MinValue;
        storedTimeRead = false;
    }

    /// <summary>Takes the server's clock from an accepted success answer.</summary>
    public static void SetServerTime(int epochSeconds)
    {
        referenceElapsedSecondsSinceSystemBoot = SystemTime.GetElapsedSecondsSinceSystemBoot();
        referenceServerTime = referenceEpochTime.AddSeconds(epochSeconds);
    }
}
