/*
 * Checks CutinParameter, the timed track of a cut-in, by itself, without a kernel or a scene. A
 * track keeps its own elapsed time and step, so a test makes one and calls RunTimed or RunOnce on
 * it repeatedly, each call being one frame with the same timings. Recorder writes down the
 * callbacks in the order they fire.
 */
namespace Client.Tests.Battle.Cutins;

public sealed class CutinTrackTests
{
    private const float Step = 1f / 60f;

    private sealed class Recorder
    {
        public readonly List<string> events = [];
        public readonly List<float> positions = [];

        /// <summary>
        /// Start and duration are in frames while Step is in seconds: a start of 3 is reached after
        /// 3/60 s.
        /// </summary>
        public void Run(CutinComponent.CutinParameter track, float start, float duration) =>
            track.RunTimed(
                Step,
                start,
                duration,
                () => events.Add("start"),
                t =>
                {
                    events.Add("run");
                    positions.Add(t);
                },
                () => events.Add("final")
            );
    }

    [Fact]
    public void A_timed_track_starts_at_its_frame_runs_with_its_position_and_ends_after_its_duration()
    {
        var track = new CutinComponent.CutinParameter();
        var recorder = new Recorder();
        var updates = 0;
        // The bound of 20 ends the loop if the track never reaches END.
        while (track.Step != CutinComponent.EStep.END && updates < 20)
        {
            recorder.Run(track, 3f, 4f);
            updates++;
        }

        // Frame 3 on the third update or just after (sums of 1/60 s in single precision), frame 7 four updates on.
        Assert.InRange(updates, 7, 8);
        Assert.Equal("start", recorder.events[0]);
        Assert.Equal("final", recorder.events[^1]);
        Assert.All(recorder.events[1..^1], e => Assert.Equal("run", e));
        Assert.All(recorder.positions, t => Assert.InRange(t, 0f, 1f));
        Assert.Equal(recorder.positions.Order(), recorder.positions);
        // A call on a finished track must not start or run it again, so the last entry is still
        // the final one.
        recorder.Run(track, 3f, 4f);
        Assert.Equal("final", recorder.events[^1]);
    }

    [Fact]
    public void A_track_of_no_duration_makes_its_final_action_on_the_update_after_it_started()
    {
        var track = new CutinComponent.CutinParameter();
        var recorder = new Recorder();
        recorder.Run(track, 0f, 0f);
        Assert.Equal(["start"], recorder.events);
        // With no duration there is no position to report, so the run callback is skipped.
        recorder.Run(track, 0f, 0f);
        Assert.Equal(["start", "final"], recorder.events);
    }

    [Fact]
    public void A_one_shot_track_acts_once_and_clear_rearms_it()
    {
        var track = new CutinComponent.CutinParameter();
        var count = 0;
        for (var i = 0; i < 5; i++)
            track.RunOnce(Step, 2f, () => count++);
        Assert.Equal(1, count);

        track.Clear();
        Assert.Equal(0f, track.Elapsed);
        Assert.Equal(CutinComponent.EStep.BEGIN_WAIT, track.Step);
        // Start frame 0 is due at once, so a single call is enough to show that the track was
        // rearmed.
        track.RunOnce(Step, 0f, () => count++);
        Assert.Equal(2, count);
    }
}
