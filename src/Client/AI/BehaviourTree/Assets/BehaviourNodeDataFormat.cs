namespace Corvel.BehaviourTree;

/// <summary>Holds the tree's top node as entry 0; further entries are ignored.</summary>
public class BehaviourNodeDataFormat
{
    public List<BehaviourBasicSerializeNode> Children = new();
}
