/*
 * Drives TaskManager.Execute with scripted operators and checks the order in which it steps them.
 * Each operator appends its calls to one shared list, so the expected arrays show the interleaving
 * of enter, execute and exit across tasks. One Execute call covers as many steps as the frame's
 * time budget allows, and ends earlier when the work is done or an operator throws. The tests
 * cover dependencies, waiting and running states, the budget, exceptions and the log lines.
 */
using Client.Tests.Stage;
using Corvel.StageBuilder;
using Task = Corvel.StageBuilder.Task;

namespace Client.Tests.Battle.Stage;

[Collection("Kernel")]
public sealed class TaskManagerTests : IDisposable
{
    /// <summary>
    /// Shared by the scripted operators of one test; xUnit's new instance per test starts it empty.
    /// </summary>
    private readonly List<string> calls = [];
    private readonly TaskManager manager = new(
        new Corvel.StageBuilder.Environment("map", "", Corvel.StageBuilder.Environment.EMode.Test)
    );

    // The environment prepares process-wide lookup caches; the full unload drops them again.
    public void Dispose() => manager.Environment.Unload(false);

    /// <summary>
    /// `results` are the states the operator returns from its first steps; after them it succeeds,
    /// so an empty array finishes on the first step. Without `after` the task gets null
    /// dependencies, not an empty list.
    /// </summary>
    private Task Add(string name, TaskState[] results, params Task[] after) =>
        manager.AddTask(
            new Task(name, new ScriptedOperator(name, calls, results), after.Length > 0 ? [.. after] : null)
        );

    /// <summary>
    /// Tasks a and c are ready at once, while b becomes ready only when a succeeds and then queues
    /// behind c. Hence a, c, b, although they were added as a, b, c.
    /// </summary>
    [Fact]
    public void ReadyTasksRunInTheOrderTheyBecameReadyAndDependantsWaitForSuccess()
    {
        var a = Add("a", []);
        Add("b", [], a);
        Add("c", []);

        manager.Execute();

        Assert.Equal(
            ["a.enter", "a.execute", "a.exit", "c.enter", "c.execute", "c.exit", "b.enter", "b.execute", "b.exit"],
            calls
        );
        Assert.True(manager.Finished);
    }

    /// <summary>
    /// After its WAITING, w moves behind r and s. The two RUNNING results keep r at the head for
    /// three steps in a row, and w gets its second step only after s has exited. Enter is called
    /// once per task, however many steps follow.
    /// </summary>
    [Fact]
    public void WaitingTaskGoesBehindTheOthersWhileRunningKeepsTheHead()
    {
        Add("w", [TaskState.WAITING]);
        Add("r", [TaskState.RUNNING, TaskState.RUNNING]);
        Add("s", []);

        manager.Execute();

        Assert.Equal(
            [
                "w.enter",
                "w.execute",
                "r.enter",
                "r.execute",
                "r.execute",
                "r.execute",
                "r.exit",
                "s.enter",
                "s.execute",
                "s.exit",
                "w.execute",
                "w.exit",
            ],
            calls
        );
    }

    [Fact]
    public void ADependencyThatNeverSucceedsHoldsItsDependantsAndTheBuildNeverFinishes()
    {
        var stuck = manager.AddTask(
            new Task("stuck", new ScriptedOperator("stuck", calls) { Otherwise = TaskState.WAITING })
        );
        Add("later", [], stuck);

        // The stuck task can never succeed, so this call returns only because the frame's budget
        // runs out.
        manager.Execute();

        Assert.DoesNotContain("later.enter", calls);
        Assert.False(manager.Finished);
        // The one task left here is "later": a started task has already moved from the waiting
        // list to the running ones.
        Assert.Single(manager.WaitingTasks);
    }

    [Fact]
    public void WaitingTasksAreSteppedInTurnUntilTheFramesBudgetIsSpent()
    {
        manager.AddTask(new Task("x", new ScriptedOperator("x", calls) { Otherwise = TaskState.WAITING }));
        manager.AddTask(new Task("y", new ScriptedOperator("y", calls) { Otherwise = TaskState.WAITING }));
        var start = Engine.Time.realtimeSinceStartup;

        manager.Execute();

        // Neither task can finish, so nothing but the budget ends the call, and at least
        // TimePerFrame must have passed.
        Assert.True(Engine.Time.realtimeSinceStartup - start >= manager.Environment.TimePerFrame);
        Assert.Equal(["x.enter", "x.execute", "y.enter", "y.execute", "x.execute", "y.execute"], calls[..6]);
        // The first four calls are each task's enter and first step. From index 4 on only steps
        // remain, so even offsets belong to x and odd ones to y.
        var later = calls[4..];
        Assert.True(later.Count > 2);
        Assert.All(later, (call, i) => Assert.Equal(i % 2 == 0 ? "x.execute" : "y.execute", call));
        Assert.False(manager.Finished);
    }

    [Fact]
    public void AnOperatorsExceptionEndsTheFrameAndLeavesTheTaskAtTheHead()
    {
        var failing = new ScriptedOperator("f", calls) { Throw = new InvalidOperationException("broken") };
        manager.AddTask(new Task("f", failing));
        Add("g", []);

        var error = Assert.Throws<InvalidOperationException>(manager.Execute);

        Assert.Equal("broken", error.Message);
        // The failed task stays at the head in the RUNNING state. That is why the second Execute
        // goes on with f.execute and does not enter f again, and why g has to wait until f exits.
        Assert.Same(failing, manager.RunningTasks.Peek().Operator);
        Assert.Equal(TaskState.RUNNING, failing.State);
        Assert.Equal(["f.enter", "f.execute"], calls);
        failing.Throw = null;
        manager.Execute();
        Assert.Equal(["f.enter", "f.execute", "f.execute", "f.exit", "g.enter", "g.execute", "g.exit"], calls);
    }

    [Fact]
    public void StartAndFinishLinesNameTheOperatorClass()
    {
        // The task's name differs from its class on purpose of the check: the lines must show
        // TaskOperator, not "only enter".
        manager.AddTask(new Task("only enter", new TaskOperator()));

        var lines = LogLines.During(manager.Execute).Select(m => m.text).ToList();

        Assert.Equal(2, lines.Count);
        Assert.StartsWith("StageBuilderLog,Start task,TaskOperator,,", lines[0], StringComparison.Ordinal);
        Assert.StartsWith("StageBuilderLog,Finish task,TaskOperator,,", lines[1], StringComparison.Ordinal);
        // Splitting on commas puts the number of the finish line at index 4, after an empty field
        // at 3. A decimal comma would break the line into one field more, so it is parsed with the
        // invariant culture.
        Assert.True(float.TryParse(lines[1].Split(',')[4], System.Globalization.CultureInfo.InvariantCulture, out _));
    }

    [Fact]
    public void TheFrameBudgetEndsTheCallBetweenTurns()
    {
        var slow = new SlowOperator();
        manager.AddTask(new Task("slow", slow));

        manager.Execute();

        // Steps last at least 20 ms and RUNNING keeps the task at the head, so the budget must
        // stop the call after a few. A step is not interrupted, which is why at least one is
        // completed.
        Assert.InRange(slow.Steps, 1, 3);
        Assert.False(manager.Finished);
    }

    /// <summary>
    /// Never succeeds, and counts its steps so that the test can see how many fitted into one
    /// Execute call.
    /// </summary>
    private sealed class SlowOperator : TaskOperator
    {
        public int Steps;

        public override TaskState Execute(Corvel.StageBuilder.Environment env)
        {
            Steps++;
            // Spins on the engine's real-time clock, so that a step uses up at least 20 ms of it.
            var until = Engine.Time.realtimeSinceStartupAsDouble + 0.02;
            while (Engine.Time.realtimeSinceStartupAsDouble < until) { }
            return TaskState.RUNNING;
        }
    }
}
