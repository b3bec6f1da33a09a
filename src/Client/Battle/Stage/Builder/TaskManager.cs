using Engine;

namespace Corvel.StageBuilder;

/// <summary>
/// Steps the ready build tasks one turn at a time while the frame's real-time budget lasts. A task becomes ready once
/// every task it depends on has succeeded; ready tasks keep the order in which they became ready.
/// </summary>
public class TaskManager
{
    public TaskManager(Environment env)
    {
        Environment = env;
    }

    public Environment Environment { get; }

    public Queue<Task> WaitingTasks { get; } = new();

    public Queue<Task> RunningTasks { get; } = new();

    public bool Finished => WaitingTasks.Count == 0 && RunningTasks.Count == 0;

    public Task AddTask(Task t)
    {
        WaitingTasks.Enqueue(t);
        return t;
    }

    /// <summary>
    /// One frame's share of the build. The budget is checked only between turns, so a long step is never cut and
    /// at least one turn runs. Once every running task has waited in turn, with nothing else moving, the frame's
    /// share ends early: what they wait for (their loads) moves on only in later frames. Exceptions of operators
    /// pass through with the task left at the head.
    /// </summary>
    public void Execute()
    {
        var start = Time.realtimeSinceStartup;
        var waitedInARow = 0;
        while (Time.realtimeSinceStartup - start < Environment.TimePerFrame)
        {
            if (Promote())
                waitedInARow = 0;
            if (RunningTasks.Count == 0 || waitedInARow >= RunningTasks.Count)
                return;
            waitedInARow = Step(RunningTasks.Peek()) ? waitedInARow + 1 : 0;
        }
    }

    // Whether a task became ready.
    private bool Promote()
    {
        var promoted = false;
        var count = WaitingTasks.Count;
        for (var i = 0; i < count; i++)
        {
            var task = WaitingTasks.Dequeue();
            promoted |= task.IsReady;
            (task.IsReady ? RunningTasks : WaitingTasks).Enqueue(task);
        }
        return promoted;
    }

    // Whether the task only waited: it was already started and is still waiting.
    private bool Step(Task task)
    {
        var waitedBefore = task.Operator.State == TaskState.WAITING;
        var op = task.Operator;
        if (op.State == TaskState.INIT)
        {
            StageBuilderLog.Write("Start task", op);
            op.State = TaskState.RUNNING;
            op.Enter(Environment);
        }
        if (op.State is TaskState.RUNNING or TaskState.WAITING)
            op.State = op.Execute(Environment);
        if (op.State == TaskState.WAITING)
        {
            RunningTasks.Enqueue(RunningTasks.Dequeue());
            return waitedBefore;
        }
        if (op.State == TaskState.SUCCESS)
            Complete(task);
        return false;
    }

    private void Complete(Task task)
    {
        task.Operator.Exit(Environment);
        foreach (var waiting in WaitingTasks)
            waiting.Dependencies?.Remove(task);
        RunningTasks.Dequeue();
        StageBuilderLog.Write("Finish task", task.Operator);
    }
}
