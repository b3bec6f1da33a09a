namespace Corvel.AssetLink;

/// <summary>Holds when the handler node it is asked for has run no action yet.</summary>
public class FallbackConditionNode : ConditionNode
{
    public override bool Match(ILinker node, IMonitor monitor) =>
        node is HandlerNode handler
            ? handler.matchCount == 0
            : throw new InvalidCastException("a fallback condition belongs to a handler node");
}
