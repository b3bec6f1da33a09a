/*
 * Stores a selector's variant beside the inherited BehaviourNodeType; LoadYaml goes by the
 * inherited kind.
 */
namespace Corvel.BehaviourTree;

public class BehaviourSelectorNodeContainer : BehaviourSelectorBaseNode
{
    public SelectorNodeParameter.ENodeType nodeType;

    public SelectorNodeParameter.ENodeType NodeType
    {
        get => nodeType;
        set => nodeType = value;
    }
}
