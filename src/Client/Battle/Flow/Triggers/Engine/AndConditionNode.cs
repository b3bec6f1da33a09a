namespace Corvel.AssetLink;

/// <summary>Holds when every child holds; an empty list holds.</summary>
public class AndConditionNode : ConditionNode
{
    public override bool Match(ILinker node, IMonitor monitor) => children.All(child => child.Match(node, monitor));
}
