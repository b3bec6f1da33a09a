/*
 * Describes one task of a domain: Utility reads the methods of a compound task, or the operators
 * and preconditions of a primitive one.
 */
namespace Corvel.HTN;

public class TaskConfig
{
    public enum TaskType
    {
        Primitive = 0,
        Compound = 1,
    }

    public string Name { get; set; }
    public TaskType Type { get; set; }
    public bool Enabled { get; set; }
    public MethodConfig[] Methods { get; set; }
    public OperatorConfig[] Operators { get; set; }
    public PreconditionConfig[] Preconditions { get; set; }
}
