using System.Diagnostics;

namespace Engine;

/// <summary>
/// Time for scenarios: it moves only when the host runs a frame, by the frame's delta. Within a frame a reading still
/// advances by the real time spent in that frame, so code that spins on the clock comes to an end.
/// </summary>
public sealed class VirtualClock : IEngineClock
{
    private double frameStart;
    private long frameStartTicks = Stopwatch.GetTimestamp();

    public double RealtimeSeconds => frameStart + Stopwatch.GetElapsedTime(frameStartTicks).TotalSeconds;

    /// <summary>Virtual seconds at the start of the current frame.</summary>
    public double seconds => frameStart;

    /// <summary>
    /// Moves virtual time by <paramref name="delta"/> seconds and restarts the in-frame reading. A frame that ran
    /// longer than its delta pushes the start on, so readings never go backwards.
    /// </summary>
    internal void BeginFrame(double delta)
    {
        frameStart = Math.Max(frameStart + delta, RealtimeSeconds);
        frameStartTicks = Stopwatch.GetTimestamp();
    }
}
