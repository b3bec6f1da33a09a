namespace Corvel.NativeUtilities;

/// <summary>
/// The device's clocks, both read from the engine's clock so that scenario time stays virtual: the boot clock counts
/// whole seconds since the program started, and the device's wall clock is its start time plus the same seconds.
/// </summary>
// A phone reads these clocks through a handle to its platform's system-time class; a desktop has no such class, so
// no handle is kept and both clocks come from the engine's.
public static class SystemTime
{
    /// <summary>The device's wall clock when the program started, in UTC; the program sets it at start-up from the
    /// computer's clock, since a server refuses requests signed far from its own clock.</summary>
    public static DateTime startedAtUtc = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Whole seconds since the device started; the user's clock settings do not move it.</summary>
    public static Func<long> bootClock = () => (long)Engine.Time.realtimeSinceStartupAsDouble;

    /// <summary>The device's own idea of the current time, in UTC.</summary>
    public static Func<DateTime> deviceClock = () => startedAtUtc.AddSeconds(Engine.Time.realtimeSinceStartupAsDouble);

    public static long GetElapsedSecondsSinceSystemBoot() => bootClock();

    public static DateTime GetDeviceUtcNow() => deviceClock();
}
