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
            if (referenceServerTime is not { } reference)
                return SystemTime.GetDeviceUtcNow();
            var elapsed = SystemTime.GetElapsedSecondsSinceSystemBoot() - referenceElapsedSecondsSinceSystemBoot;
            return reference.AddSeconds(elapsed);
        }
    }

    /// <summary>The current server time in whole seconds since 1970-01-01 00:00 UTC.</summary>
    public static long serverEpochTime => (long)(serverTime - referenceEpochTime).TotalSeconds;

    /// <summary>Takes the server's clock from an accepted success answer.</summary>
    public static void SetServerTime(int epochSeconds)
    {
        referenceElapsedSecondsSinceSystemBoot = SystemTime.GetElapsedSecondsSinceSystemBoot();
        referenceServerTime = referenceEpochTime.AddSeconds(epochSeconds);
    }
}
