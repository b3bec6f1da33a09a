namespace Engine;

/// <summary>
/// Time for scenarios: it moves only when the host runs a frame, by the frame's delta, so that a run plays the same
/// on a fast machine and on a slow or busy one. Within a frame, each reading on the frame's thread moves the clock on
/// by a small fixed step instead of by the real time spent: code that spins on the clock (a load that gives the frame
/// back once its share is spent) comes to an end after the same amount of work on every machine. Readings on other
/// threads see the clock where the frame's thread left it.
/// </summary>
public sealed class VirtualClock : IEngineClock
{
    /// <summary>How far one reading within a frame moves the clock.</summary>
    public const double ReadingStep = 0.0001;

    private readonly int frameThread = Environment.CurrentManagedThreadId;
    private double frameStart;
    private long readings;

    public double RealtimeSeconds
    {
        get
        {
            if (Environment.CurrentManagedThreadId != frameThread)
                return frameStart + Interlocked.Read(ref readings) * ReadingStep;
            return frameStart + Interlocked.Increment(ref readings) * ReadingStep;
        }
    }

    /// <summary>Virtual seconds at the start of the current frame.</summary>
    public double seconds => frameStart;

    /// <summary>
    /// Moves virtual time by <paramref name="delta"/> seconds and restarts the in-frame reading. A frame whose
    /// readings went past its delta pushes the start on, so readings never go backwards.
    /// </summary>
    internal void BeginFrame(double delta)
    {
        frameStart += Math.Max(delta, Interlocked.Exchange(ref readings, 0) * ReadingStep);
    }
}
