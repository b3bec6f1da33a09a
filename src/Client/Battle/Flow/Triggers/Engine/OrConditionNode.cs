namespace Corvel.AssetLink;

/// <summary>Holds when some child holds; an empty list does not.</summary>
public class OrConditionNode : ConditionNode
{
    public override bool Match(ILinker node, IMonitor monitor) => children.Any(child => child.Match(node, monitor));
}
