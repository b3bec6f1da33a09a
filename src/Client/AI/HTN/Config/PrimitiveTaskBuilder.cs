/*
 * Gathers the operators and preconditions of a primitive task and passes them to it. Each build
 * hands over the same list objects, so two builds are given the same operator instances.
 */
namespace Corvel.HTN;

public class PrimitiveTaskBuilder<W> : ITaskBuilder
{
    public string Name;
    public bool Enabled;
    public List<TaskOperatorBase<W>> Operators = new();
    public List<IDecorator<W>> PreConditions = new();

    public PrimitiveTaskBuilder(string name, bool enabled)
    {
        Name = name;
        Enabled = enabled;
    }

    public void AddPrecondition(IDecorator<W> cond) => PreConditions.Add(cond);

    public void AddTaskOperator(TaskOperatorBase<W> t) => Operators.Add(t);

    /// <summary>A task over the builder's own lists.</summary>
    public Task Build() => new PrimitiveTask<W>(Name, Enabled, Operators, PreConditions);
}
