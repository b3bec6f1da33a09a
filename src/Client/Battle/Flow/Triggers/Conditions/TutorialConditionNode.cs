namespace Corvel.AssetLink;

/// <summary>Always holds; kept for authored tutorial data.</summary>
public class TutorialConditionNode : ConditionNode
{
    public ConditionValue value2;

    public override bool Match(ILinker node, IMonitor monitor) => true;
}
