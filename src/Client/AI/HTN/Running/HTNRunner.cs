/*
 * Walks the operators of each task in turn and returns at the first one that is still running or
 * has failed. The position lives in the caller's HTNState, so the same state and task list must be
 * passed again to resume. An operator that succeeds is followed by the next within the same call.
 */
using Engine;

namespace Corvel.HTN;

/// <summary>Runs a plan in list order on the caller's thread, one resumable step per call.</summary>
public class HTNRunner<W>
    where W : World, new()
{
    public bool Finished;

    public TaskState Execute(List<PrimitiveTask<W>> tasks, HTNState state, W world)
    {
        // Neither index is set at loop start, since that would lose the resume point;
        // OperatorIndex returns to 0 only on moving to the next task.
        for (; state.Index < tasks.Count; state.Index++, state.OperatorIndex = 0)
        {
            var task = tasks[state.Index];
            var taskLine = "# current task is: " + task.Name;
            Log.Info(taskLine);
            Console.WriteLine(taskLine);
            for (; state.OperatorIndex < task.Operators.Count; state.OperatorIndex++)
            {
                var op = task.Operators[state.OperatorIndex];
                Trace("# current operator is: " + op.GetType().Name);
                if (op.State == TaskState.INIT)
                {
                    op.Enter(world);
                    op.State = TaskState.RUNNING;
                }
                op.State = op.Execute(world);
                switch (op.State)
                {
                    case TaskState.SUCCESS:
                        op.Exit(world);
                        op.ExpectedEffects(world);
                        break;
                    case TaskState.FAILED:
                        op.Exit(world);
                        op.ExpectedEffects(world);
                        // Both indices stay on the failed operator.
                        return TaskState.FAILED;
                    case TaskState.RUNNING:
                        return TaskState.RUNNING;
                }
            }
        }
        return TaskState.FINISHED;
    }

    private static void Trace(string line)
    {
        Console.WriteLine(line);
        Log.Info(line);
    }
}
