using System.Runtime.InteropServices;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Processor time, which a busy machine stretches far less than the clock on the wall: the work itself, of the
/// calling thread or of every thread of the program (a software device's among them). Milliseconds, or NaN where
/// the system does not tell it. A measuring aid; the game itself keeps no such figures.
/// </summary>
public static partial class ProcessorClock
{
    private const int ProcessClock = 2;
    private const int ThreadClock = 3;

    /// <summary>The processor time that every thread of the program has used.</summary>
    public static double ProcessMilliseconds() => Read(ProcessClock);

    /// <summary>The processor time that the calling thread has used.</summary>
    public static double ThreadMilliseconds() => Read(ThreadClock);

    private static double Read(int clock)
    {
        try
        {
            return ReadClock(clock, out var time) == 0 ? time.seconds * 1000.0 + time.nanoseconds / 1e6 : double.NaN;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return double.NaN;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long seconds;
        public long nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ReadClock(int clock, out TimeSpec time);
}
