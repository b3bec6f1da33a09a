using System.Runtime.InteropServices;

namespace Scenarios.Bench;

/// <summary>
/// The processor time the calling thread has used, which a busy machine stretches far less than the clock on the
/// wall: a figure of the work itself, to give beside the waits that the player sees.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadProcessorClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long seconds;
        public long nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ReadClock(int clock, out TimeSpec time);

    /// <summary>The thread's processor time in milliseconds, or NaN where the system does not tell it.</summary>
    public static double Milliseconds()
    {
        try
        {
            return ReadClock(ThreadProcessorClock, out var time) == 0
                ? time.seconds * 1000.0 + time.nanoseconds / 1e6
                : double.NaN;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return double.NaN;
        }
    }
}
