/*
 * Checks when behaviours receive their callbacks and when objects go away, by driving frames by
 * hand and reading the order of entries in the static Recorder.Journal. A test adds Recorders to
 * scene objects, runs frames with Host.RunFrame or Frames, and compares "name.callback" entries. A
 * frame shows Start once, then FixedUpdate, Update and LateUpdate, with deferred destruction at
 * its end. Other tests cover time, fixed steps and calls by name.
 */
using Engine;
using Engine.Tests.Support;

namespace Engine.Tests.Objects;

public class LifecycleTests : EngineFixture
{
    /// <summary>
    /// The journal is static and outlives a test, while xUnit builds a new instance for each one,
    /// so clearing it here gives each test an empty start.
    /// </summary>
    public LifecycleTests() => Recorder.Journal.Clear();

    private static List<string> Journal => Recorder.Journal;

    [Fact]
    public void Add_wakes_and_enables_at_once_and_start_comes_before_the_first_update()
    {
        var obj = new SceneObject("A");
        obj.AddComponent<Recorder>();
        Assert.Equal(["A.Awake", "A.OnEnable"], Journal);
        Host.RunFrame();
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "A.LateUpdate"], Journal);
    }

    [Fact]
    public void An_inactive_object_takes_writes_and_wakes_on_first_activation()
    {
        var obj = new SceneObject("A");
        obj.SetActive(false);
        var recorder = obj.AddComponent<Recorder>();
        // Writing to a component that has not woken yet must work and must not wake it.
        recorder.onUpdate = null;
        Assert.Empty(Journal);
        Frames(2);
        Assert.Empty(Journal);
        obj.SetActive(true);
        Assert.Equal(["A.Awake", "A.OnEnable"], Journal);
        // Awake belongs to the first activation alone; switching off and on again adds just
        // OnDisable and OnEnable.
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Equal(["A.Awake", "A.OnEnable", "A.OnDisable", "A.OnEnable"], Journal);
    }

    [Fact]
    public void A_child_wakes_only_when_every_ancestor_is_active()
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Child");
        child.transform.SetParent(root.transform);
        root.SetActive(false);
        // The child's own flag stays true; it is the inactive root that holds back Awake until the
        // whole chain is active.
        child.AddComponent<Recorder>();
        Assert.Empty(Journal);
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
        root.SetActive(true);
        Assert.Equal(["Child.Awake", "Child.OnEnable"], Journal);
    }

    [Fact]
    public void Disabling_a_behaviour_stops_its_updates_but_start_runs_once()
    {
        var recorder = new SceneObject("A").AddComponent<Recorder>();
        // This frame uses up the one Start, so its absence after enabling again is what the last
        // assertion checks.
        Host.RunFrame();
        recorder.enabled = false;
        Journal.Clear();
        Host.RunFrame();
        Assert.Empty(Journal);
        recorder.enabled = true;
        Host.RunFrame();
        Assert.Equal(["A.OnEnable", "A.FixedUpdate", "A.Update", "A.LateUpdate"], Journal);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_frame_end_and_the_object_then_tests_as_absent()
    {
        var obj = new SceneObject("A");
        var recorder = obj.AddComponent<Recorder>();
        // The request is made in the middle of the frame, yet LateUpdate still runs; OnDisable and
        // OnDestroy follow as the last two entries.
        recorder.onUpdate = self => EngineObject.Destroy(self.sceneObject);
        Host.RunFrame();
        Assert.Equal("A.LateUpdate", Journal[^3]);
        Assert.Equal(["A.OnDisable", "A.OnDestroy"], Journal[^2..]);
        // The variable still holds a C# reference; the engine's own equality and its conversion to
        // bool report a destroyed object as absent.
        Assert.True(obj == null);
        Assert.False(recorder);
        Assert.Empty(Scenes.activeScene.GetRootObjects());
    }

    [Fact]
    public void Delayed_destroy_waits_for_scaled_time_and_immediate_destroy_does_not_wait()
    {
        var delayed = new SceneObject("Delayed");
        EngineObject.Destroy(delayed, 0.1f);
        // Five frames of a sixtieth make about 0.083 s, short of 0.1; two more make about 0.117 s
        // and pass it.
        Frames(5);
        Assert.True(delayed);
        Frames(2);
        Assert.False(delayed);
        var now = new SceneObject("Now");
        now.AddComponent<Recorder>();
        EngineObject.DestroyImmediate(now);
        Assert.False(now);
        // The delayed object carries no Recorder, so the journal holds entries of the second
        // object alone.
        Assert.Equal(["Now.Awake", "Now.OnEnable", "Now.OnDisable", "Now.OnDestroy"], Journal);
    }

    [Fact]
    public void Destroying_a_component_leaves_the_object()
    {
        var obj = new SceneObject("A");
        var recorder = obj.AddComponent<Recorder>();
        EngineObject.Destroy(recorder);
        // Destroy was called before the first frame, but the component still gets its Start and a
        // full round of updates before it leaves.
        Host.RunFrame();
        Assert.True(obj);
        Assert.Null(obj.GetComponent<Recorder>());
        Assert.Equal(
            [
                "A.Awake",
                "A.OnEnable",
                "A.Start",
                "A.FixedUpdate",
                "A.Update",
                "A.LateUpdate",
                "A.OnDisable",
                "A.OnDestroy",
            ],
            Journal
        );
    }

    [Fact]
    public void An_exception_in_one_callback_is_logged_and_the_frame_goes_on()
    {
        new SceneObject("Bad").AddComponent<Recorder>().onUpdate = _ => throw new InvalidOperationException("boom");
        new SceneObject("Good").AddComponent<Recorder>();
        Host.RunFrame();
        // LateUpdate comes after the phase that threw, so this entry shows that both the other
        // object and the later phases went on.
        Assert.Contains("Good.LateUpdate", Journal);
        var error = Assert.Single(Logged, m => m.level == LogLevel.Exception);
        Assert.Contains("boom", error.text);
    }

    [Fact]
    public void Objects_added_during_update_start_before_their_own_first_update()
    {
        var spawner = new SceneObject("Spawner").AddComponent<Recorder>();
        spawner.onUpdate = _ =>
        {
            // Limits the spawning to the first frame; otherwise each update would add another
            // object.
            if (Time.frameCount == 1)
                new SceneObject("Spawned").AddComponent<Recorder>();
        };
        Frames(2);
        // IndexOf gives the first occurrence, or -1 if there is none, so a missing Start or Update
        // entry fails one of the two checks below.
        var start = Journal.IndexOf("Spawned.Start");
        Assert.True(start > Journal.IndexOf("Spawned.OnEnable"));
        Assert.True(start < Journal.IndexOf("Spawned.Update"));
    }

    [Fact]
    public void Time_is_constant_within_a_frame_and_a_long_frame_is_clamped()
    {
        var seen = new List<float>();
        var a = new SceneObject("A").AddComponent<Recorder>();
        a.onUpdate = _ => seen.Add(Time.time);
        new SceneObject("B").AddComponent<Recorder>().onUpdate = _ => seen.Add(Time.time);
        // A frame of five seconds is far over the limit, so deltaTime comes out as the maximum.
        Host.RunFrame(5f);
        Assert.Equal(seen[0], seen[1]);
        Assert.Equal(Time.maximumDeltaTime, Time.deltaTime);
        // A third of a second holds twenty steps; the frame runs its most and drops the rest.
        Assert.Equal(FrameLoop.MaxFixedStepsPerFrame, Journal.Count(entry => entry == "A.FixedUpdate"));
    }

    [Fact]
    public void Sixty_frames_of_a_sixtieth_run_sixty_fixed_steps()
    {
        new SceneObject("A").AddComponent<Recorder>();
        Frames(60);
        Assert.Equal(60, Journal.Count(entry => entry == "A.FixedUpdate"));
        // Sixty additions of a rounded sixtieth need not give exactly 1, hence the comparison to
        // four decimals.
        Assert.Equal(1f, Time.time, 4);
        Assert.Equal(60, Time.frameCount);
    }

    [Fact]
    public void Idle_behaviours_join_no_update_list()
    {
        for (var i = 0; i < 10; i++)
            new SceneObject().AddComponent<Idle>();
        // Idle overrides no callback, so adding ten of them must leave the update list empty, even
        // before a frame runs.
        Assert.Equal(0, Lifecycle.Updates.count);
    }

    [Fact]
    public void Calls_by_name_run_once_after_their_delay_and_cancel()
    {
        var ticker = new SceneObject().AddComponent<Ticker>();
        ticker.CallLater(nameof(Ticker.Tick), 0.5f);
        // Tock is private, so nameof cannot reach it from here; the call also shows that private
        // methods are found by name.
        ticker.CallLater("Tock", 0.25f);
        // 29 frames are about 0.483 s, just short of 0.5; two more reach about 0.517 s, which
        // leaves a frame of room for rounding.
        Frames(29);
        Assert.Equal(0, ticker.ticks);
        Frames(2);
        Assert.Equal(1, ticker.ticks);
        Assert.Equal(1, ticker.tocks);
        ticker.CallLater("Tock", 0.25f);
        ticker.CancelCalls("Tock");
        // Half a second is twice the delay of the cancelled call, so it would have shown up in
        // tocks by now.
        Frames(30);
        Assert.Equal((1, 1), (ticker.ticks, ticker.tocks));
        // An unknown name is reported as one logged error, without an exception and before another
        // frame runs.
        ticker.CallLater("Missing", 0f);
        Assert.Single(Logged, m => m.level == LogLevel.Error);
    }

    private sealed class Idle : Behaviour;

    private sealed class Ticker : Behaviour
    {
        public int ticks;
        public int tocks;

        public void Tick() => ticks++;

        private void Tock() => tocks++;
    }
}
