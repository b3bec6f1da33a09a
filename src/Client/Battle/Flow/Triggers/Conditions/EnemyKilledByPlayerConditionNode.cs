namespace Corvel.AssetLink;

/// <summary>Holds once for each shown enemy felled by a player-controlled member, never for one felled by a supporter or a gimmick.</summary>
public class EnemyKilledByPlayerConditionNode : ConditionNode
{
    private readonly HashSet<CombatComponent> cache = new();

    public override bool Match(ILinker node, IMonitor monitor)
    {
        var enemy = Monitors.As<EnemyMonitor>(monitor).character;
        var combat = enemy.Combat;
        if (!enemy.sceneObject.activeInHierarchy || combat == null || cache.Contains(combat) || !combat.IsDeadReserve)
            return false;
        if (combat.KilledBy?.GetComponent<Player>() is not { is_npc: false })
            return false;
        cache.Add(combat);
        return true;
    }
}
