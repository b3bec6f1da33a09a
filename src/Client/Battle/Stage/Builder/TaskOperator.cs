namespace Corvel.StageBuilder;

/// <summary>
/// One step of the stage build. The task manager enters it once, steps <see cref="Execute"/> until it reports
/// <see cref="TaskState.SUCCESS"/>, then exits it. An operator that overrides only Enter succeeds in the turn it is
/// entered.
/// </summary>
public class TaskOperator
{
    public TaskState State = TaskState.INIT;

    /// <summary>Called once, when the task is first stepped.</summary>
    public virtual void Enter(Environment env) { }

    /// <summary>Called once, after the step has reported success.</summary>
    public virtual void Exit(Environment env) { }

    /// <summary>One step of the work: RUNNING keeps the task at the head, WAITING sends it to the back.</summary>
    public virtual TaskState Execute(Environment env) => TaskState.SUCCESS;
}
