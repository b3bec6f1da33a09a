using Engine;

namespace Corvel.BehaviourTree;

/// <summary>A character's stored behaviour tree.</summary>
public class BehaviourTreeDataFormat : Asset
{
    public string Name;
    public BehaviourNodeDataFormat Node = new();
}
