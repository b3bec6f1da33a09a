namespace Corvel.AssetLink;

/// <summary>
/// Holds once when an enemy's health falls to the value's share or below. The enemy is the monitored one; a battle
/// monitor with a stage-enemy id in the value also works, so the condition never meets a monitor it cannot read.
/// </summary>
public class EnemyHealthLessThanEqualsConditionNode : ConditionNode
{
    public bool check;

    public override bool Match(ILinker node, IMonitor monitor)
    {
        var enemy = monitor switch
        {
            EnemyMonitor watched => watched.character,
            BattleMonitor battle => battle.state.enemyManager.FindByStageEnemyId((uint)value.intValue),
            _ => Monitors.As<EnemyMonitor>(monitor).character,
        };
        // A stage-enemy id in the data may name no enemy of this stage; the condition then never holds.
        if (enemy == null || enemy.Combat == null)
            return false;
        return EdgeTest.Pass(ref check, Monitors.Ratio(enemy.Combat.Health, enemy.Combat.MaxHealth), value.floatValue);
    }
}
