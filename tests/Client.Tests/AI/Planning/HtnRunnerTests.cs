/*
 * Drives the two plan runners with operators that record their calls and threads. HTNRunner is
 * handed the plan, the same HTNState and the world on each call, and reports how far it got
 * through the returned TaskState. HTNMultiRunner takes its plan, world and worker count when
 * constructed and is then pumped through Execute until Finished is true. The tests compare the
 * recorded calls, thread ids, log text and frame times with what the runner should have done.
 */
using System.Diagnostics;
using Corvel.HTN;
using static Client.Tests.AI.Planning.HtnFixture;

namespace Client.Tests.AI.Planning;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other. That matters here
/// because the log test listens on a static event.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public class HtnRunnerTests
{
    /// <summary>
    /// Order is set after the build and decides the wave a task belongs to: lower values run first,
    /// wherever the task stands in the plan array.
    /// </summary>
    private static PrimitiveTask<TestWorld> Task(string name, int order, params RecordingOperator[] operators)
    {
        var task = (PrimitiveTask<TestWorld>)Primitive(name, operators).Build();
        task.Order = order;
        return task;
    }

    /// <summary>
    /// Fails on the first Execute and succeeds from then on. Entered would reach 2 if a retry went
    /// through Enter again.
    /// </summary>
    private sealed class FailOnce : TaskOperatorBase<TestWorld>
    {
        public int Entered;
        private bool failed;

        public override void Enter(TestWorld world) => Entered++;

        public override TaskState Execute(TestWorld world)
        {
            if (failed)
                return TaskState.SUCCESS;
            failed = true;
            return TaskState.FAILED;
        }
    }

    [Fact]
    public void The_single_runner_resumes_a_running_operator_and_retries_a_failed_one_without_entering_again()
    {
        var slow = new RecordingOperator { Steps = 2 };
        var flaky = new FailOnce();
        var first = (PrimitiveTask<TestWorld>)Primitive("slow", slow).Build();
        var second = new PrimitiveTask<TestWorld>("flaky", true, [flaky], null);
        var state = new HTNState();
        var runner = new HTNRunner<TestWorld>();
        var world = new TestWorld();
        Assert.Equal(TaskState.RUNNING, runner.Execute([first, second], state, world));
        // This call finishes slow, moves on to flaky and meets its one failure. The next call
        // executes flaky again and completes the plan.
        Assert.Equal(TaskState.FAILED, runner.Execute([first, second], state, world));
        Assert.Equal(TaskState.FINISHED, runner.Execute([first, second], state, world));
        Assert.Equal(1, flaky.Entered);
        Assert.Equal(["enter", "execute", "execute", "exit"], slow.Calls);
    }

    [Fact]
    public void An_empty_plan_finishes_at_once()
    {
        var runner = new HTNMultiRunner<TestWorld>([], new TestWorld(), 2);
        Assert.Equal(TaskState.FINISHED, runner.Execute(new TestWorld()));
        Assert.True(runner.Finished);
    }

    [Fact]
    public void Without_workers_every_operator_runs_on_the_main_thread_wave_by_wave()
    {
        var worker = new RecordingOperator { Thread = TaskThreadType.Worker };
        var main = new RecordingOperator();
        // The array lists order 3 before order 1, and with zero workers the Worker operator has to
        // run on the calling thread.
        var runner = new HTNMultiRunner<TestWorld>(
            [Task("late", 3, worker), Task("early", 1, main)],
            new TestWorld(),
            0
        );
        var calls = new List<TaskState>();
        // The cap lies above the six calls expected, so a runner that never finishes fails the
        // assertion below instead of looping forever.
        for (var frame = 0; frame < 10 && !runner.Finished; frame++)
            calls.Add(runner.Execute(new TestWorld()));
        Assert.True(runner.Finished);
        Assert.Equal([Environment.CurrentManagedThreadId], main.Threads.Distinct());
        Assert.Equal([Environment.CurrentManagedThreadId], worker.Threads.Distinct());
        // enqueue 1, run, nothing at 2, enqueue 3, run, finish
        Assert.Equal(6, calls.Count);
    }

    [Fact]
    public void A_finished_operator_is_logged_in_whole_milliseconds_and_frames_with_the_total_for_main_work()
    {
        var lines = new List<string>();
        void Note(Engine.LogMessage message)
        {
            lock (lines)
                lines.Add(message.text);
        }
        Engine.Log.messageLogged += Note;
        try
        {
            var runner = new HTNMultiRunner<TestWorld>([Task("early", 1, new RecordingOperator())], new TestWorld(), 0);
            for (var frame = 0; frame < 5 && !runner.Finished; frame++)
                runner.Execute(new TestWorld());
        }
        finally
        {
            // The event is static and would keep this handler and its captured list after the
            // test, so it is removed even if the runner throws.
            Engine.Log.messageLogged -= Note;
        }
        // Other log lines may appear, but just one may have this prefix because the plan holds a
        // single operator.
        var finished = Assert.Single(lines, line => line.StartsWith("Finished "));
        // Milliseconds and frames must be bare digits, while the total may carry a decimal point
        // or an exponent, as in 1.5E-05.
        Assert.Matches(@"^Finished RecordingOperator of early in \d+ ms \(\d+f\), total [0-9.E+-]+$", finished);
    }

    [Fact]
    public void Worker_operators_run_off_the_main_thread_one_per_task_at_a_time_within_a_bounded_frame()
    {
        var overlaps = 0;
        var inTask = new Dictionary<string, int>();
        RecordingOperator Op(string task, TaskThreadType thread) =>
            new()
            {
                Steps = 3,
                Thread = thread,
                During = _ =>
                {
                    lock (inTask)
                    {
                        // A count above zero on entry means another operator of the same task is
                        // still inside. If a2 came in before a1 had decremented, it would read 1
                        // and add an overlap.
                        inTask.TryGetValue(task, out var n);
                        if (n > 0)
                            overlaps++;
                        inTask[task] = n + 1;
                    }
                    // Offers other threads a turn between the two locks, the span in which an
                    // overlap can be seen.
                    Thread.Yield();
                    lock (inTask)
                        inTask[task] -= 1;
                },
            };
        var a1 = Op("a", TaskThreadType.Worker);
        var a2 = Op("a", TaskThreadType.Main);
        var b1 = Op("b", TaskThreadType.Either);
        var c1 = Op("c", TaskThreadType.Worker);
        var runner = new HTNMultiRunner<TestWorld>(
            [Task("a", 1, a1, a2), Task("b", 1, b1), Task("c", 2, c1)],
            new TestWorld(),
            2
        );
        var slowest = TimeSpan.Zero;
        // The workers run in real time while the frames' clock is the test's own: frames go on until they are done.
        var deadline = Stopwatch.StartNew();
        while (!runner.Finished && deadline.Elapsed < TimeSpan.FromSeconds(20))
        {
            var watch = new Stopwatch();
            watch.Start();
            runner.Execute(new TestWorld());
            watch.Stop();
            slowest = watch.Elapsed > slowest ? watch.Elapsed : slowest;
        }
        Assert.True(runner.Finished);
        Assert.True(slowest < TimeSpan.FromSeconds(0.5), slowest.ToString());
        Assert.Equal(0, overlaps);
        // b1 accepts Either, so no thread is asserted for it.
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, a1.Threads);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, c1.Threads);
        Assert.Equal([Environment.CurrentManagedThreadId], a2.Threads.Distinct());
        Assert.Equal(["enter", "execute", "execute", "execute", "exit"], a1.Calls);
        // By the time the runner reports Finished, its worker threads must have ended too.
        Assert.All(runner.ThreadPool, w => Assert.False(w.Thread.IsAlive));
    }
}
