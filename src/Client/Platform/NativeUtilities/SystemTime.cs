namespace Corvel.NativeUtilities;

/// <summary>The device's clocks.</summary>
public static class SystemTime
{
    const long MillisecondsPerSecond = 1000;

    /// <summary>Whole seconds since the device started; the user's clock settings do not move it.</summary>
    public static Func<long> bootClock = () => Environment.TickCount64 / MillisecondsPerSecond;

    /// <summary>The device's own idea of the current time, in UTC.</summary>
    public static Func<DateTime> deviceClock = () => TimeProvider.System.GetUtcNow().UtcDateTime;

    public static long GetElapsedSecondsSinceSystemBoot() => bootClock();

    public static DateTime GetDeviceUtcNow() => deviceClock();
}
