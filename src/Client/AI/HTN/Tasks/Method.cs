namespace Corvel.HTN;

/// <summary>One way of doing a compound task: preconditions and task groups.</summary>
public class Method<W> : Task
{
    public List<IDecorator<W>> Preconditions = new();
    public List<TaskGroup> SubTasks = new();
    public MethodConfig.MethodType Type;

    public Method() { }

    public Method(string name, List<IDecorator<W>> preconditions, List<TaskGroup> groups)
    {
        Name = name;
        // The constructors without preconditions pass none: an empty list, which always holds, stands for it.
        Preconditions = preconditions ?? new List<IDecorator<W>>();
        SubTasks = groups;
    }

    public Method(string name, List<TaskGroup> groups)
        : this(name, null, groups) { }

    public Method(List<TaskGroup> groups)
        : this(null, null, groups) { }

    /// <summary>Every sub-task of every group, group after group.</summary>
    public List<Task> Sub => SubTasks.SelectMany(g => g.SubTasks).ToList();

    public bool Precondition(W world) => Preconditions.All(p => p.Evaluate(world));

    public override void ResetOrder()
    {
        foreach (var group in SubTasks)
            group.ResetOrder();
    }
}
