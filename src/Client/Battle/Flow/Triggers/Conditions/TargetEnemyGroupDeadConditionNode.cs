namespace Corvel.AssetLink;

/// <summary>Holds when every enemy of the group numbered by the value is dead.</summary>
public class TargetEnemyGroupDeadConditionNode : ConditionNode
{
    public override bool Match(ILinker node, IMonitor monitor) =>
        monitor != null && Monitors.As<BattleMonitor>(monitor).state.enemyManager.IsGroupAllKilled(value.intValue);
}
