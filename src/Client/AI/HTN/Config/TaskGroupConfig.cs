/*
 * Lists sub-tasks by name, with the order type of their group.
 */
namespace Corvel.HTN;

public class TaskGroupConfig
{
    public enum TaskGroupType
    {
        Unordered = 0,
        Ordered = 1,
    }

    public TaskGroupType Type { get; set; }
    public string[] Names { get; set; }
}
