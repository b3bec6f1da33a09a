/*
 * Stores a sequencer's variant beside the inherited BehaviourNodeType; LoadYaml goes by the
 * inherited kind.
 */
namespace Corvel.BehaviourTree;

public class BehaviourSequencerNodeContainer : BehaviourSequencerBaseNode
{
    public SequencerNodeParameter.ENodeType nodeType;

    public SequencerNodeParameter.ENodeType NodeType
    {
        get => nodeType;
        set => nodeType = value;
    }
}
