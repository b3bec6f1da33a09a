/*
 * Adds the selector kind to the shared composite settings.
 */
namespace Corvel.BehaviourTree;

public class SelectorNodeParameter : CompositeNodeParameter
{
    public enum ENodeType
    {
        /// <summary>
        /// The value when no kind is set.
        /// </summary>
        NORMAL = 0,
        INTERRUPTIBLE = 1,
        GATE = 2,
    }

    public ENodeType NodeType;
}
