namespace Corvel.AssetLink;

/// <summary>Holds when an enemy group appeared in this frame.</summary>
public class EnemyGroupAppearedConditionNode : ConditionNode
{
    public override bool Match(ILinker node, IMonitor monitor) =>
        monitor != null && Monitors.As<BattleMonitor>(monitor).state.Encountered;
}
