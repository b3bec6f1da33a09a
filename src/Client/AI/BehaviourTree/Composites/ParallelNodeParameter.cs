/*
 * Holds only a name for a parallel node.
 */
namespace Corvel.BehaviourTree;

public class ParallelNodeParameter
{
    public string Name;
}
