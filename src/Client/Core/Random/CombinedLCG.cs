using Corvel.NativeUtilities;

/// <summary>
/// The combined linear congruential generator (two multiplicative generators, no shuffle table). Its state
/// is shared by the whole process and started once from the device clock's time of day.
/// </summary>
public static class CombinedLCG
{
    private const int MillisecondShift = 11;
    private static long s1;
    private static long s2;

    static CombinedLCG()
    {
        var first = SystemTime.GetDeviceUtcNow();
        s1 = first.Second ^ ((long)first.Millisecond << MillisecondShift);
        var second = SystemTime.GetDeviceUtcNow();
        s2 = 1 ^ ((long)second.Millisecond << MillisecondShift);
    }

    /// <summary>The next value, strictly between 0 and 1.</summary>
    public static double Value()
    {
        var k = s1 / 53668;
        s1 = 40014 * (s1 - k * 53668) - k * 12211;
        if (s1 < 0)
        {
            s1 += 2147483563;
        }
        k = s2 / 52774;
        s2 = 40692 * (s2 - k * 52774) - k * 3791;
        if (s2 < 0)
        {
            s2 += 2147483399;
        }
        var z = s1 - s2;
        if (z <= 0)
        {
            z += 2147483562;
        }
        return z * 4.656613e-10;
    }
}
