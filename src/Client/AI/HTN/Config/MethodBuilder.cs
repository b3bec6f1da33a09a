/*
 * Gathers a method's preconditions and task groups, and builds the groups' sub-tasks before it
 * creates the method over them.
 */
namespace Corvel.HTN;

public class MethodBuilder<W> : ITaskBuilder
{
    public string Name;
    public MethodConfig.MethodType Type;
    public List<IDecorator<W>> PreConditions = new();
    public List<TaskGroup> TaskGroups = new();

    public MethodBuilder(string name) => Name = name;

    public void AddPrecondition(IDecorator<W> cond) => PreConditions.Add(cond);

    public void AddTaskGroup(TaskGroup group) => TaskGroups.Add(group);

    /// <summary>Builds every group's sub-tasks into the group (a second build appends them again).</summary>
    public Task Build()
    {
        foreach (var group in TaskGroups)
        {
            foreach (var builder in group.SubTaskBuilders)
                group.SubTasks.Add(builder.Build());
        }
        // Without preconditions the shorter constructor is used, so the method is given no list
        // rather than an empty one.
        var method =
            PreConditions.Count > 0 ? new Method<W>(Name, PreConditions, TaskGroups) : new Method<W>(Name, TaskGroups);
        method.Type = Type;
        return method;
    }
}
