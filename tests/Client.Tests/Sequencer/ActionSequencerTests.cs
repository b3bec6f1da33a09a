/*
 * Pins down how ActionSequencer starts, steps, pauses and stops its events. Each ProbeEvent writes
 * labelled entries such as "a.enter" to the shared calls list, so a test can check which callbacks
 * ran and in what order. Prepared takes a sequencer through its set-up as far as Enter and empties
 * the list; Execute then moves the run on, and Exit or ForceReset ends it. Where the length of a
 * step matters, the clock's DeltaTime is set to match the delta given to Execute.
 */
using Corvel.ActionSequencer;
using R = Corvel.ActionSequencer.SequencerStatus;

namespace Client.Tests.Sequencer;

public class ActionSequencerTests
{
    private const float Slice = TimeResolver.FrameSeconds;
    private readonly List<string> calls = new();
    private readonly FixedClock clock = new();

    private ProbeEvent Event(string label, int frame, params R[] script) => new(label, calls, frame, script);

    /// <summary>
    /// Clearing the list last drops what Init, Reset and Enter recorded, so tests see only what
    /// happens after entry. A test that looks for "init" or "actionEnter" has to build its own
    /// sequencer, as the disabled-event test does.
    /// </summary>
    private ActionSequencer Prepared(params ProbeEvent[] events)
    {
        var seq = new ActionSequencer();
        foreach (var e in events)
            seq.RegisterEvent(e);
        seq.RegisterTimeResolver(clock);
        seq.Init();
        seq.Reset();
        seq.Enter();
        calls.Clear();
        return seq;
    }

    [Fact]
    public void An_empty_sequence_succeeds_at_its_first_step() => Assert.Equal(R.SUCCESS, Prepared().Execute(Slice));

    [Fact]
    public void An_event_at_frame_zero_that_ends_at_once_runs_whole_in_the_first_step()
    {
        var seq = Prepared(Event("a", 0, R.SUCCESS));
        Assert.Equal(R.SUCCESS, seq.Execute(Slice));
        Assert.Equal(["a.enter", "a.execute", "a.exit"], calls);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(Slice * 5)]
    public void The_first_step_of_a_run_steps_exactly_frame_zero(float delta)
    {
        // The length of a run's first step does not count: with 0 or with five slices, frame 0
        // alone is processed and CurrentFrame becomes 1, so b at frame 1 has to wait.
        clock.DeltaTime = delta;
        var seq = Prepared(Event("a", 0, R.RUNNING), Event("b", 1, R.RUNNING));
        seq.Execute(delta);
        Assert.Equal(1, seq.CurrentFrame);
        Assert.DoesNotContain("b.enter", calls);
    }

    [Fact]
    public void A_long_step_starts_every_frame_it_spans_and_runs_each_event_once()
    {
        // c is registered before b, yet b must start first: the start order follows the frame, not
        // the registration.
        var seq = Prepared(
            Event("a", 0, R.RUNNING),
            Event("c", 3, R.RUNNING),
            Event("b", 1, R.RUNNING),
            Event("z", 9, R.RUNNING)
        );
        seq.Execute(Slice);
        calls.Clear();
        // CurrentFrame is 1 by now, so three slices cover frames 1, 2 and 3 and leave it at 4. The
        // running a executes once for the whole step, not once per frame, and z at frame 9 stays
        // out of reach.
        clock.DeltaTime = Slice * 3;
        seq.Execute(0.05f);
        Assert.Equal(4, seq.CurrentFrame);
        Assert.Equal(["a.execute", "b.enter", "b.execute", "c.enter", "c.execute"], calls);
        calls.Clear();
        // A quarter of a slice completes no frame, so CurrentFrame stays at 4, but the running
        // events still execute.
        clock.DeltaTime = Slice / 4;
        seq.Execute(0.004f);
        Assert.Equal(4, seq.CurrentFrame);
        Assert.Equal(["a.execute", "b.execute", "c.execute"], calls);
    }

    [Fact]
    public void A_disabled_event_never_starts_but_holds_the_sequence_until_its_frame()
    {
        var disabled = Event("off", 90);
        disabled.Parameter.disabled = true;
        var seq = new ActionSequencer();
        seq.RegisterEvent(disabled);
        seq.RegisterTimeResolver(clock);
        seq.Init();
        seq.Enter();
        // Starts at 1 to count the last Execute, which ends the loop without entering its body.
        // Frames 0 to 90 take one step each, hence 91.
        var steps = 1;
        while (seq.Execute(Slice) == R.RUNNING)
            steps++;
        Assert.Equal(91, steps);
        seq.Exit();
        Assert.Equal(["off.init", "off.actionEnter", "off.actionExit"], calls);
    }

    [Fact]
    public void Ready_keeps_an_event_running_and_a_negative_frame_never_starts()
    {
        var seq = Prepared(Event("a", 0, R.READY), Event("never", -1));
        for (var i = 0; i < 5; i++)
            Assert.Equal(R.RUNNING, seq.Execute(Slice));
        Assert.DoesNotContain("never.enter", calls);
        seq.Exit();
        Assert.Contains("a.exit", calls);
    }

    [Fact]
    public void Break_ends_the_sequence_after_the_pass_and_failed_does_not()
    {
        // The event "after" would keep the sequence RUNNING by itself, so SUCCESS here comes from
        // the BREAK, and "after.execute" shows that the pass was finished first.
        var seq = Prepared(Event("fail", 0, R.FAILED), Event("stop", 0, R.BREAK), Event("after", 0, R.RUNNING));
        Assert.Equal(R.SUCCESS, seq.Execute(Slice));
        Assert.Contains("after.execute", calls);
        var failing = Prepared(Event("fail2", 0, R.FAILED), Event("long", 0, R.RUNNING));
        Assert.Equal(R.RUNNING, failing.Execute(Slice));
    }

    [Fact]
    public void A_wait_freezes_the_sequence_and_the_rest_of_the_pass_until_released()
    {
        var waiter = Event("wait", 0, R.RUNNING);
        // The wait begins inside an enter callback, in the middle of a pass, so the event behind
        // it in the same pass must not start.
        waiter.OnEntered = s => s.WaitType = SequencerWaitType.ATTACK_END;
        var seq = Prepared(Event("before", 0, R.RUNNING), waiter, Event("after", 0, R.RUNNING));
        Assert.Equal(R.RUNNING, seq.Execute(Slice));
        Assert.DoesNotContain("after.enter", calls);
        calls.Clear();
        seq.Execute(Slice);
        seq.Execute(Slice);
        Assert.Empty(calls);
        Assert.Equal(1, seq.CurrentFrame);
        // Once released, "after" still starts although its frame 0 lies behind CurrentFrame 1: an
        // event held up by a wait is delayed, not lost.
        seq.WaitType = SequencerWaitType.NONE;
        seq.Execute(Slice);
        Assert.Contains("after.enter", calls);
        // Reset alone leaves WaitType as it was.
        seq.WaitType = SequencerWaitType.SHOT_END;
        seq.Reset();
        Assert.Equal(SequencerWaitType.SHOT_END, seq.WaitType);
    }

    [Fact]
    public void Exit_runs_a_force_exec_event_that_was_never_reached_exactly_once()
    {
        var late = Event("late", 30, R.RUNNING);
        late.ForceExec = true;
        var reached = Event("reached", 0, R.RUNNING);
        reached.ForceExec = true;
        var seq = Prepared(reached, late);
        seq.Execute(Slice);
        calls.Clear();
        seq.Exit();
        // The reached event has already entered and executed, so it only gets its exit, while the
        // late one gets all three calls although frame 30 never came. The actionExit calls follow
        // after the exits.
        Assert.Equal(
            ["reached.exit", "late.enter", "late.execute", "late.exit", "reached.actionExit", "late.actionExit"],
            calls
        );
        Assert.Equal(0, seq.CurrentFrame);
    }

    [Fact]
    public void A_forced_stop_exits_only_force_exec_events_and_ends_the_run_for_all()
    {
        var volume = Event("volume", 0, R.RUNNING);
        var forced = Event("forced", 0, R.RUNNING);
        forced.ForceExec = true;
        var pending = Event("pending", 20, R.RUNNING);
        pending.ForceExec = true;
        var seq = Prepared(volume, forced, pending);
        seq.Execute(Slice);
        calls.Clear();
        seq.ForceReset();
        // A running event without ForceExec gets actionExit but no exit here, so clean-up that
        // must survive a forced stop belongs in actionExit.
        Assert.DoesNotContain("volume.exit", calls);
        Assert.Equal(["volume.actionExit"], calls.Where(c => c.StartsWith("volume.", StringComparison.Ordinal)));
        Assert.Equal(1, calls.Count(c => c == "forced.exit"));
        Assert.Equal(
            ["pending.enter", "pending.execute", "pending.exit"],
            calls.Where(c =>
                c.StartsWith("pending.", StringComparison.Ordinal)
                && !c.EndsWith("actionExit", StringComparison.Ordinal)
            )
        );
        Assert.False(seq.HasWorking());
    }

    [Fact]
    public void Entering_while_events_run_is_refused()
    {
        var seq = Prepared(Event("a", 0, R.RUNNING));
        seq.Execute(Slice);
        Assert.Equal(
            "semantic exception. sequencer cannot enter while running",
            Assert.Throws<InvalidOperationException>(seq.Enter).Message
        );
    }
}
