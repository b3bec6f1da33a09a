using System.Diagnostics;
using static SDL.SDL3;

namespace Engine.Desktop;

/// <summary>
/// Holds presents to a steady schedule of slots, one a frame: a frame whose work ends early waits for its slot, so
/// frames reach the window one period apart however long each took to draw. A frame that misses its slot is shown
/// at once, and the next one keeps to its own slot again; a frame more than a whole period late starts the schedule
/// afresh from itself, so that the frames after a stall are not rushed out to make up for it.
/// </summary>
public sealed class FramePacer
{
    private readonly long period;
    private readonly Func<long> clock;
    private readonly Action<long> sleep;
    private long next;
    private bool started;

    /// <summary>Paces at <paramref name="periodSeconds"/> a frame on the computer's monotonic clock.</summary>
    public FramePacer(double periodSeconds)
        : this(periodSeconds, Stopwatch.GetTimestamp, SleepPrecisely) { }

    /// <param name="periodSeconds">The time from one slot to the next.</param>
    /// <param name="clock">Now, in <see cref="Stopwatch"/> ticks.</param>
    /// <param name="sleep">Waits the given number of <see cref="Stopwatch"/> ticks.</param>
    public FramePacer(double periodSeconds, Func<long> clock, Action<long> sleep)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(periodSeconds);
        period = (long)Math.Round(periodSeconds * Stopwatch.Frequency);
        this.clock = clock;
        this.sleep = sleep;
    }

    /// <summary>Frames shown after their slot had passed, since the pacer was made.</summary>
    public int LateFrames { get; private set; }

    /// <summary>
    /// Waits for the current frame's slot, if it has not come yet, and moves the schedule on by one period; call it
    /// right before the frame is shown.
    /// </summary>
    public void WaitForSlot()
    {
        var now = clock();
        if (!started)
        {
            started = true;
            next = now;
        }
        var ahead = next - now;
        if (ahead > 0)
            sleep(ahead);
        else if (-ahead >= period)
        {
            LateFrames++;
            next = now;
        }
        else if (ahead < 0)
            LateFrames++;
        next += period;
    }

    // The system's sleep overshoots by a scheduling tick or rounds to whole milliseconds; this one sleeps short of
    // the slot and waits out the last fraction of a millisecond awake.
    private static void SleepPrecisely(long ticks) =>
        SDL_DelayPrecise((ulong)(ticks * (1_000_000_000.0 / Stopwatch.Frequency)));
}
