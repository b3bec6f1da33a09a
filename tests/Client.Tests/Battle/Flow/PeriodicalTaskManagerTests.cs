/*
 * Checks when the periodical task manager runs its tasks and how it keeps registered objects.
 * CountingTask notes the engine frame of each run, so runs are compared with the frame count and
 * not with the number of calls.
 */
using Client.Tests.UI;
using Engine;
using Nemor;
using Xunit;

namespace Client.Tests.Battle.Flow;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class PeriodicalTaskManagerTests : UIScene
{
    private sealed class CountingTask(int interval) : IPeriodicalTask
    {
        public readonly List<int> frames = [];
        public int installs;

        public int Interval { get; } = interval;

        public void Install(PeriodicalTaskManager manager) => installs++;

        public void Execute(PeriodicalTaskManager manager) => frames.Add(Time.frameCount);
    }

    [Fact]
    public void A_task_runs_on_multiples_of_its_interval_of_the_engine_frame_count_only_at_its_own_timing()
    {
        var manager = new PeriodicalTaskManager(null);
        var check = new CountingTask(3);
        var prepare = new CountingTask(2);
        manager.Install(check, PeriodicalTaskManager.Timing.CHECK);
        manager.Install(prepare, PeriodicalTaskManager.Timing.PREPARE);
        // The engine's frame count carries on from whatever ran before, so the expected frames are
        // worked out from here. Starting at 10, the seven checks cover 10 to 16 and the task runs
        // at 12 and 15.
        var first = Time.frameCount;
        for (var i = 0; i < 7; i++)
        {
            manager.Check();
            Frames(1);
        }

        Assert.Equal(1, check.installs);
        Assert.Equal(Enumerable.Range(first, 7).Where(frame => frame % 3 == 0), check.frames);
        // Prepare is not called in this test, so even frames that are multiples of 2 leave the
        // task unrun.
        Assert.Empty(prepare.frames);
    }

    [Fact]
    public void An_unknown_timing_installs_the_task_without_listing_it()
    {
        var manager = new PeriodicalTaskManager(null);
        var task = new CountingTask(1);
        manager.Install(task, (PeriodicalTaskManager.Timing)7);
        manager.Prepare();
        manager.Update();
        // An interval of 1 divides every frame, so only the missing listing can keep the task from
        // running.
        manager.Check();

        Assert.Equal(1, task.installs);
        Assert.Empty(task.frames);
    }

    [Fact]
    public void The_first_object_registered_for_a_type_stays()
    {
        var manager = new PeriodicalTaskManager(null);
        var first = new PingTask(180);
        manager.Register(first);
        // The interval differs, but the type is the key, so this second object is ignored.
        manager.Register(new PingTask(60));

        Assert.Same(first, manager.Get<PingTask>());
        Assert.Null(manager.Get<string>());
    }
}
