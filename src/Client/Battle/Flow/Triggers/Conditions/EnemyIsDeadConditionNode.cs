namespace Corvel.AssetLink;

/// <summary>Holds when the enemy whose stage-enemy id is the value is dead.</summary>
public class EnemyIsDeadConditionNode : ConditionNode
{
    public override bool Match(ILinker node, IMonitor monitor) =>
        Monitors.As<BattleMonitor>(monitor).state.enemyManager.FindByStageEnemyId((uint)value.intValue)
            is { IsDead: true };
}
