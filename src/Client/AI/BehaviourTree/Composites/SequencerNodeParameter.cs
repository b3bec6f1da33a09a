namespace Corvel.BehaviourTree;

public class SequencerNodeParameter : CompositeNodeParameter
{
    public enum ENodeType
    {
        NORMAL = 0,
        INTERRUPTIBLE = 1,
        OMITABLE = 2,
        WHILE = 3,
        GATE = 4,
    }

    public ENodeType NodeType;
}
