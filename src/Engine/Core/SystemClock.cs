using System.Diagnostics;

namespace Engine;

/// <summary>Real time from the process's monotonic clock.</summary>
public sealed class SystemClock : IEngineClock
{
    private readonly long origin = Stopwatch.GetTimestamp();

    public double RealtimeSeconds => Stopwatch.GetElapsedTime(origin).TotalSeconds;
}
