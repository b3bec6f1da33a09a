/*
 * Records a task name in the world, where TaskCompletedDecorator can look it up as a precondition.
 */
namespace Corvel.HTN;

public class TaskCompletedEffectorParameter
{
    public string Name = "";
}

/// <summary>Adds a name to the world's completed tasks.</summary>
public class TaskCompletedEffector<W> : IEffector<W>
    where W : World
{
    private TaskCompletedEffectorParameter parameter = new();

    public void Apply(W w) => w.CompletedTasks.Add(parameter.Name);

    /// <summary>
    /// Keeps the given object itself; one of another type throws.
    /// </summary>
    public void SetParameter(object obj) => parameter = (TaskCompletedEffectorParameter)obj;
}
