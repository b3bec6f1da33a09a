namespace Corvel.StageBuilder;

/// <summary>A build step: its operator and the steps that must succeed before it starts.</summary>
public class Task
{
    public Task(string name, TaskOperator op, List<Task> dependencies = null)
    {
        Name = name;
        Operator = op;
        Dependencies = dependencies;
    }

    /// <summary>A label for people; nothing reads it.</summary>
    public string Name { get; }

    public TaskOperator Operator { get; }

    /// <summary>Emptied as the steps it names succeed; null and empty both mean "ready".</summary>
    public List<Task> Dependencies { get; }

    public bool IsReady => Dependencies == null || Dependencies.Count == 0;
}
