using Corvel.NativeUtilities;

/// <summary>
/// Conversions between date-times and Unix time. <see cref="FromDateTime"/> counts milliseconds while
/// <see cref="FromUnixTime"/> takes seconds, so the two are not each other's inverse.
/// </summary>
public static class UnixTime
{
    public static readonly DateTime UNIX_EPOCH = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Milliseconds since the epoch, by the device's clock.</summary>
    public static long Now() => FromDateTime(SystemTime.GetDeviceUtcNow());

    public static long FromDateTime(DateTime dateTime) =>
        (long)(dateTime.ToUniversalTime() - UNIX_EPOCH).TotalMilliseconds;

    /// <summary>The epoch plus <paramref name="unixTime"/> seconds, in the device's local time.</summary>
    public static DateTime FromUnixTime(long unixTime) => UNIX_EPOCH.AddSeconds(unixTime).ToLocalTime();
}
