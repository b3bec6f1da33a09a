using System.Globalization;
using Engine;

namespace Corvel.HTN;

/// <summary>
/// Runs a plan in waves of equal Order, lowest first. Tasks of a wave run side by side, each task's
/// operators one after another, each on the main thread or a worker thread as it asks; the main
/// thread spends up to <see cref="TimePerFrame"/> of each frame on its share. This is the one place
/// that starts threads.
/// </summary>
public partial class HTNMultiRunner<W> : IWorker
    where W : World, new()
{
    public List<PrimitiveTask<W>> Tasks;
    public W World;
    public int ThreadCount;
    public Worker[] ThreadPool;
    public int MaxOrder;
    public int CurrentOrder;
    public float StartTime;
    public bool Finished;
    public float TimePerFrame;
    public TaskManager Manager;
    public Queue<TaskOperatorBase<W>> RunningTasksOnMainThread;

    public HTNMultiRunner(List<PrimitiveTask<W>> tasks, W world, int threadCount)
    {
        Tasks = tasks;
        World = world;
        ThreadCount = threadCount;
        TimePerFrame = 0.03f;
        Manager = new TaskManager();
        RunningTasksOnMainThread = new Queue<TaskOperatorBase<W>>();
        Finished = false;
        MaxOrder = tasks.Count == 0 ? int.MinValue : tasks.Max(t => t.Order);
        CurrentOrder = tasks.Count == 0 ? int.MaxValue : tasks.Min(t => t.Order);
        ThreadPool = new Worker[threadCount];
        for (var i = 0; i < threadCount; i++)
        {
            ThreadPool[i] = new Worker
            {
                Owner = this,
                Id = i,
                Manager = Manager,
            };
            ThreadPool[i].Start();
        }
        Manager.Multithreading = threadCount > 0;
        StartTime = Time.realtimeSinceStartup;
    }

    /// <summary>One frame's share on the main thread; FINISHED once every wave is done.</summary>
    public TaskState Execute(W world)
    {
        if (Manager.CurrentTaskFinished && CurrentOrder > MaxOrder)
        {
            Manager.StopWorkers();
            foreach (var worker in ThreadPool)
                worker.Join();
            Finished = true;
            Log.Info(
                "All tasks finished in "
                    + (Time.realtimeSinceStartup - StartTime).ToString(CultureInfo.InvariantCulture)
                    + " sec"
            );
            return TaskState.FINISHED;
        }
        if (Manager.CurrentTaskFinished)
        {
            foreach (var task in Tasks)
            {
                if (task.Order == CurrentOrder)
                    Manager.Enqueue(task);
            }
            CurrentOrder += 1;
            return TaskState.RUNNING;
        }
        var begin = Time.realtimeSinceStartupAsDouble;
        while (Time.realtimeSinceStartupAsDouble - begin < TimePerFrame)
            ExecuteTaskOnMainThread(world);
        return TaskState.RUNNING;
    }

    private void ExecuteTaskOnMainThread(W world)
    {
        if (RunningTasksOnMainThread.Count == 0)
        {
            var taken = Manager.DequeueOperator(TaskThreadType.Main, this)
                ?? Manager.DequeueOperator(TaskThreadType.Either, this);
            if (taken == null)
                return;
            RunningTasksOnMainThread.Enqueue(taken);
        }
        var op = RunningTasksOnMainThread.Peek();
        var state = InternalExecute(op, world);
        if (state is TaskState.SUCCESS or TaskState.FAILED)
            RunningTasksOnMainThread.Dequeue();
    }

    /// <summary>Runs one step of an operator; an error is logged, marks it failed and goes on to the caller.</summary>
    internal TaskState InternalExecute(TaskOperatorBase<W> opr, W world)
    {
        if (opr.State == TaskState.INIT)
        {
            opr.Enter(world);
            opr.State = TaskState.RUNNING;
        }
        try
        {
            opr.State = opr.Execute(world);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            opr.State = TaskState.FAILED;
            throw;
        }
        if (opr.State is TaskState.SUCCESS or TaskState.FAILED)
        {
            opr.Exit(world);
            Manager.FinishOperator(opr);
        }
        if (opr.State == TaskState.FAILED)
            Log.Warning("Failed to execute " + opr.GetType().Name + " in " + opr.Owner.Name);
        return opr.State;
    }
}
