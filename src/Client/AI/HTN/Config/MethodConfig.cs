/*
 * Describes one method of a compound task by its preconditions and its groups of sub-task names.
 */
namespace Corvel.HTN;

public class MethodConfig
{
    public enum MethodType
    {
        Unordered = 0,
        Ordered = 1,
    }

    public string Name { get; set; }
    public PreconditionConfig[] Preconditions { get; set; }
    public TaskGroupConfig[] Tasks { get; set; }
    public MethodType Type { get; set; }
}
