namespace Corvel.HTN;

/// <summary>Tasks of a method planned together, in order or in any order.</summary>
public class TaskGroup : ITask
{
    public TaskGroupConfig.TaskGroupType Type;
    public List<ITaskBuilder> SubTaskBuilders = new();
    public List<Task> SubTasks = new();

    public TaskGroup() { }

    public TaskGroup(TaskGroupConfig.TaskGroupType type) => Type = type;

    public int Order { get; set; }

    public void ResetOrder()
    {
        foreach (var task in SubTasks)
            task.ResetOrder();
    }
}
