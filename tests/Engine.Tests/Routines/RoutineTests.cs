/*
 * Checks how routines started on a behaviour advance with the frame loop: when they resume, what
 * they can wait on and what ends them. Iterators such as Count and WaitThen append labels to steps
 * as they run, so the order of that list shows which parts ran and when. Time moves only through
 * Host.RunFrame and Frames, on the fixture's virtual clock, so a wait in seconds comes down to a
 * number of frames. The frame-end test writes to Recorder.Journal instead, to place the routine
 * among the engine callbacks.
 */
using System.Collections;
using Engine;
using Engine.Tests.Support;

namespace Engine.Tests.Routines;

public class RoutineTests : EngineFixture
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> steps = [];

    [Fact]
    public void A_routine_runs_at_once_until_its_first_yield_and_null_waits_one_frame()
    {
        var owner = new SceneObject().AddComponent<Plain>();
        owner.StartRoutine(Count(3));
        Assert.Equal(["0"], steps);
        Host.RunFrame();
        Assert.Equal(["0", "1"], steps);
        Frames(5);
        Assert.Equal(["0", "1", "2", "end"], steps);
    }

    [Fact]
    public void One_shared_wait_serves_several_routines_started_at_different_times()
    {
        var shared = new WaitSeconds(0.5f);
        var owner = new SceneObject().AddComponent<Plain>();
        var first = owner.StartRoutine(WaitThen(shared, "first"));
        Frames(15);
        var second = owner.StartRoutine(WaitThen(shared, "second"));
        Frames(16);
        // The first routine has now waited 31 frames and the second 16, on the same wait object.
        // The progress of a wait must therefore belong to the routine, not to the shared object.
        Assert.True(first.isDone);
        Assert.False(second.isDone);
        Frames(15);
        Assert.True(second.isDone);
        Assert.Equal(["first", "second"], steps);
    }

    [Fact]
    public void Waiting_on_frames_and_on_another_routine()
    {
        var owner = new SceneObject().AddComponent<Plain>();
        var inner = owner.StartRoutine(WaitThen(new WaitFrames(3), "inner"));
        owner.StartRoutine(WaitThen(inner, "outer"));
        Frames(2);
        Assert.Empty(steps);
        // The waiting routine goes on in the same pass as the one it waited for ends.
        Frames(1);
        Assert.Equal(["inner", "outer"], steps);
    }

    [Fact]
    public void A_routine_that_stops_every_routine_of_its_owner_ends_there_with_its_siblings()
    {
        var owner = new SceneObject().AddComponent<Plain>();
        // This would log on frame 2, but the stopper acts on frame 1, so its label must not
        // appear.
        var sibling = owner.StartRoutine(WaitThen(new WaitFrames(2), "sibling"));
        var stopper = owner.StartRoutine(StopsAll(owner));
        Frames(4);
        Assert.True(stopper.isDone);
        Assert.True(sibling.isDone);
        Assert.Equal(["stopping"], steps);
    }

    private IEnumerator StopsAll(Plain owner)
    {
        yield return null;
        steps.Add("stopping");
        owner.StopAllRoutines();
    }

    [Fact]
    public void A_nested_iterator_runs_inside_its_parent()
    {
        var owner = new SceneObject().AddComponent<Plain>();
        owner.StartRoutine(Nested());
        Frames(5);
        Assert.Equal(["0", "1", "end", "after"], steps);
    }

    [Fact]
    public void Deactivating_the_owner_stops_its_routines_but_disabling_does_not()
    {
        var owner = new SceneObject().AddComponent<Plain>();
        // A hundred steps cannot run out in the two frames below, so a finished routine can only
        // mean that it was stopped.
        var routine = owner.StartRoutine(Count(100));
        owner.enabled = false;
        Frames(2);
        Assert.False(routine.isDone);
        owner.sceneObject.SetActive(false);
        // No frame runs in between: deactivation ends the routine within the call itself.
        Assert.True(routine.isDone);
    }

    [Fact]
    public void An_exception_in_a_routine_ends_it_alone()
    {
        var owner = new SceneObject().AddComponent<Plain>();
        var failing = owner.StartRoutine(Failing());
        var healthy = owner.StartRoutine(Count(2));
        Frames(3);
        Assert.True(failing.isDone);
        Assert.Contains("end", steps);
        Assert.Single(Logged, m => m.level == LogLevel.Exception);
    }

    [Fact]
    public void Scaled_waits_stand_still_with_time_stopped_and_real_waits_do_not()
    {
        var owner = new SceneObject().AddComponent<Plain>();
        Time.timeScale = 0f;
        var scaled = owner.StartRoutine(WaitThen(new WaitSeconds(0.1f), "scaled"));
        var real = owner.StartRoutine(WaitThen(new WaitRealSeconds(0.1f), "real"));
        Frames(10);
        Assert.False(scaled.isDone);
        Assert.True(real.isDone);
    }

    [Fact]
    public void Frame_end_waits_resume_after_late_update_of_the_same_frame()
    {
        var owner = new SceneObject("A").AddComponent<Recorder>();
        // Drops the entries that AddComponent caused (Awake, OnEnable), so the journal begins with
        // the frame.
        Recorder.Journal.Clear();
        owner.onUpdate = self =>
        {
            if (Time.frameCount == 1)
                self.StartRoutine(FrameEnd());
        };
        Host.RunFrame();
        Assert.Equal(["A.Start", "A.FixedUpdate", "A.Update", "A.LateUpdate", "frame end 1"], Recorder.Journal);
    }

    private IEnumerator FrameEnd()
    {
        yield return WaitFrameEnd.instance;
        // The frame number is read on resuming, so "frame end 1" shows that the count had not yet
        // moved on.
        Recorder.Journal.Add($"frame end {Time.frameCount}");
    }

    private IEnumerator Count(int n)
    {
        for (var i = 0; i < n; i++)
        {
            steps.Add(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            yield return null;
        }
        steps.Add("end");
    }

    private IEnumerator WaitThen(object wait, string label)
    {
        yield return wait;
        steps.Add(label);
    }

    private IEnumerator Nested()
    {
        yield return Count(2);
        steps.Add("after");
    }

    private IEnumerator Failing()
    {
        // Without this yield the exception would be thrown in the first step, which runs inside
        // StartRoutine, and not during a frame.
        yield return null;
        throw new InvalidOperationException("routine failed");
    }

    private sealed class Plain : Behaviour;
}
