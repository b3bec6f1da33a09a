using System.Diagnostics;
using Engine.Desktop;

namespace Desktop.Tests;

public class FramePacerTests
{
    private const double Period = 1.0 / 60.0;

    // A clock that only moves when the test works or the pacer sleeps; it records when each frame was let through.
    private sealed class Run
    {
        public long now;
        public readonly List<double> shown = [];
        public readonly FramePacer pacer;

        public Run() => pacer = new FramePacer(Period, () => now, ticks => now += ticks);

        public void Frame(double workMs)
        {
            now += Ticks(workMs);
            pacer.WaitForSlot();
            shown.Add(now * 1000.0 / Stopwatch.Frequency);
        }
    }

    private static long Ticks(double ms) => (long)Math.Round(ms * Stopwatch.Frequency / 1000.0);

    [Fact]
    public void Frames_that_end_early_are_shown_one_period_apart_whatever_their_work()
    {
        var run = new Run();
        foreach (var work in new[] { 2.0, 5.0, 12.0, 1.0, 16.0, 8.0 })
            run.Frame(work);

        // The first frame opens the schedule; every later one waits for its own slot.
        for (var i = 1; i < run.shown.Count; i++)
            Assert.Equal(1000.0 / 60.0, run.shown[i] - run.shown[i - 1], 0.01);
        Assert.Equal(0, run.pacer.LateFrames);
    }

    [Theory]
    // Late by part of a period: shown at once, and the next frame keeps its own slot.
    [InlineData(20.0, 20.0 + 2.0, 2 * 1000.0 / 60.0 + 2.0, 1)]
    // Late by more than a whole period: shown at once, and the schedule starts again from it.
    [InlineData(40.0, 40.0 + 2.0, 40.0 + 2.0 + 1000.0 / 60.0, 1)]
    public void A_late_frame_is_shown_at_once_and_does_not_rush_the_ones_after_it(
        double lateWork,
        double lateShownMs,
        double nextShownMs,
        int late
    )
    {
        var run = new Run();
        run.Frame(2.0);
        run.Frame(lateWork);
        run.Frame(3.0);

        Assert.Equal(lateShownMs, run.shown[1], 0.01);
        Assert.Equal(nextShownMs, run.shown[2], 0.01);
        Assert.Equal(late, run.pacer.LateFrames);
    }

    [Fact]
    public void A_frame_on_its_slot_is_not_late()
    {
        var run = new Run();
        run.Frame(0.0);
        run.Frame(1000.0 / 60.0);

        Assert.Equal(0, run.pacer.LateFrames);
        Assert.Equal(1000.0 / 60.0, run.shown[1], 0.01);
    }
}
