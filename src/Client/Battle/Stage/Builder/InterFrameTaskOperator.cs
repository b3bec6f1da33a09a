namespace Corvel.StageBuilder;

/// <summary>
/// A build step that works through a counted list, one item per step, so the frame budget is checked between items.
/// An item reported as INIT is skipped within the same step.
/// </summary>
public abstract class InterFrameTaskOperator : TaskOperator
{
    private int length;
    private int current;

    public int Length => length;

    public int Current => current;

    /// <summary>
    /// Enters with the number of items; the position is not reset. The base entry runs, not an override: a step
    /// whose own entry hands its count over here would otherwise come back to itself.
    /// </summary>
    public void Enter(Environment env, int length)
    {
        base.Enter(env);
        this.length = length;
    }

    public override TaskState Execute(Environment env)
    {
        while (current < length)
        {
            var result = InternalExecute(env);
            if (result is TaskState.RUNNING or TaskState.WAITING)
                return result;
            if (result == TaskState.SUCCESS)
                return Next();
            current++;
        }
        return TaskState.SUCCESS;
    }

    /// <summary>Handles item <see cref="Current"/>.</summary>
    protected abstract TaskState InternalExecute(Environment env);

    public TaskState Next()
    {
        current++;
        return current < length ? TaskState.RUNNING : TaskState.SUCCESS;
    }
}
