namespace Corvel.AssetLink;

/// <summary>A test of a monitor, asked on behalf of the observer or handler node that owns it.</summary>
public interface IConditionNode
{
    bool Match(ILinker node, IMonitor monitor);
}
