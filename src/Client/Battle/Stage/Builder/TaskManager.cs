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
    /// One frame's share of the build: turns until the frame's real-time budget is spent. The budget is checked
    /// only between turns, so a long step is never cut and at least one turn runs; tasks that only wait are stepped
    /// again in turn. Exceptions of operators pass through with the task left at the head.
    /// </summary>
    public void Execute()
    {
        var start = Time.realtimeSinceStartup;
        while (Time.realtimeSinceStartup - start < Environment.TimePerFrame)
        {
            Promote();
            if (RunningTasks.Count == 0)
                return;
            Step(RunningTasks.Peek());
        }
    }

    private void Promote()
    {
        var count = WaitingTasks.Count;
        for (var i = 0; i < count; i++)
        {
            var task = WaitingTasks.Dequeue();
            (task.IsReady ? RunningTasks : WaitingTasks).Enqueue(task);
        }
    }

    private void Step(Task task)
    {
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
            RunningTasks.Enqueue(RunningTasks.Dequeue());
        else if (op.State == TaskState.SUCCESS)
            Complete(task);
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
