/*
 * Runs single frames through Host.RunFrame and checks what happens in them: the order of stages,
 * failing hooks, skipped drawing, the limit on fixed steps, pause messages and the wait for
 * pending I/O. Hooks, behaviours and a routine append to a journal, which is then compared with
 * the expected order; other tests read FrameLoop or the collected log.
 */
using System.Collections;
using Engine;
using Engine.Tests.Support;

namespace Engine.Tests.Hosting;

public class FrameOrderTests : EngineFixture
{
    [Fact]
    public void A_frame_runs_its_stages_in_the_documented_order()
    {
        // The journal is static and shared, so entries of earlier tests must go first.
        var journal = Recorder.Journal;
        journal.Clear();
        foreach (var stage in Enum.GetValues<FrameStage>())
            EngineHost.AddFrameHook(stage, () => journal.Add($"hook {stage}"));
        var recorder = new SceneObject("B").AddComponent<Recorder>();
        recorder.StartRoutine(Resumes(journal));
        MainThread.Post(() => journal.Add("posted work"));
        // Destroy only queues the object here: it still gets its whole frame and is torn down
        // after the FrameEnd hooks.
        EngineObject.Destroy(recorder.sceneObject);
        // Drops what setting up the recorder and registering the work may have written, leaving
        // the frame alone in the list.
        journal.Clear();
        Host.RunFrame();
        Assert.Equal(
            [
                "posted work",
                "hook Input",
                "B.Start",
                "B.FixedUpdate",
                "hook FixedStep",
                "B.Update",
                "hook Update",
                "routine",
                "hook Animation",
                "B.LateUpdate",
                "hook LateUpdate",
                "hook Draw",
                "hook FrameEnd",
                "B.OnDisable",
                "B.OnDestroy",
            ],
            journal
        );
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        var ran = false;
        EngineHost.AddFrameHook(FrameStage.Update, () => throw new InvalidOperationException("hook failed"));
        EngineHost.AddFrameHook(FrameStage.Draw, () => ran = true);
        Host.RunFrame();
        Assert.True(ran);
        Assert.Single(Logged, m => m.level == LogLevel.Exception);
    }

    [Fact]
    public void A_frame_that_does_not_draw_runs_every_stage_but_the_drawing()
    {
        var journal = new List<string>();
        foreach (var stage in new[] { FrameStage.Update, FrameStage.Draw, FrameStage.FrameEnd })
            EngineHost.AddFrameHook(stage, () => journal.Add($"{stage}"));
        Host.drawsFrames = false;
        Host.RunFrame();
        Assert.Equal(["Update", "FrameEnd"], journal);
        journal.Clear();
        // Hooks stay registered between frames, so only the flag decides whether Draw runs.
        Host.drawsFrames = true;
        Host.RunFrame();
        Assert.Equal(["Update", "Draw", "FrameEnd"], journal);
    }

    /// <summary>
    /// At 60 fixed steps a second, 1/15 s at time scale 3 is 0.2 s or 12 steps, and 1/3 s is 20;
    /// both are cut to 8.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 1)]
    [InlineData(4f / 60f, 1f, 4)]
    [InlineData(1f / 60f, 3f, 3)]
    [InlineData(1f / 3f, 1f, 8)]
    [InlineData(1f / 15f, 3f, 8)]
    public void A_frame_catches_up_at_most_eight_fixed_steps_and_drops_the_rest(float delta, float timeScale, int steps)
    {
        Time.timeScale = timeScale;
        Host.RunFrame(delta);
        Assert.Equal(steps, FrameLoop.fixedStepsThisFrame);
        // What a long frame dropped is not caught up by the next one.
        Time.timeScale = 1f;
        Host.RunFrame(1f / 60f);
        Assert.Equal(1, FrameLoop.fixedStepsThisFrame);
    }

    [Fact]
    public void Pause_is_sent_only_on_a_change()
    {
        var listener = new SceneObject().AddComponent<PauseListener>();
        Host.SetPaused(true);
        Host.SetPaused(true);
        Host.SetPaused(false);
        Assert.Equal([true, false], listener.received);
    }

    // With virtual time a frame waits for pending I/O; past the limit it runs anyway and says what held it.
    [Fact]
    public void A_frame_waits_for_pending_io_and_past_the_limit_names_what_held_it()
    {
        Host.ioWaitLimit = TimeSpan.FromSeconds(20);
        var transfer = PendingIo.Begin();
        // The transfer ends on a pool thread after 50 ms, far inside the 20 s limit; the check for
        // 40 leaves room for timer inaccuracy.
        _ = Task.Delay(50).ContinueWith(_ => transfer.Dispose(), TaskScheduler.Default);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Host.RunFrame();
        Assert.True(clock.ElapsedMilliseconds >= 40, $"the frame ran after {clock.ElapsedMilliseconds} ms");
        Assert.Empty(Logged);

        Host.ioWaitLimit = TimeSpan.FromMilliseconds(100);
        using (PendingIo.Begin())
        {
            // ioPending reports work outside the engine, so the warning must name it beside the
            // one open transfer.
            Host.ioPending = () => true;
            Host.RunFrame();
        }
        var warning = Assert.Single(Logged);
        Assert.Equal(LogLevel.Warning, warning.level);
        Assert.Contains("1 request or transfer of the engine and work outside the engine", warning.text);
    }

    /// <summary>
    /// The entry is written on resuming after the yield, which falls between the Update hook and
    /// the Animation hook.
    /// </summary>
    private static IEnumerator Resumes(List<string> journal)
    {
        yield return null;
        journal.Add("routine");
    }

    private sealed class PauseListener : Behaviour
    {
        public readonly List<bool> received = [];

        protected override void OnApplicationPause(bool paused) => received.Add(paused);
    }
}
