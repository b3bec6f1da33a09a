/*
 * Matches without reading its arguments, so even a null monitor passes.
 */
namespace Corvel.AssetLink;

/// <summary>Holds when always.</summary>
public class EnterGimmickConditionNode : ConditionNode
{
    public override bool Match(ILinker node, IMonitor monitor) => true;
}
