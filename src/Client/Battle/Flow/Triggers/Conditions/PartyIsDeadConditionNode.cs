namespace Corvel.AssetLink;

/// <summary>Holds when the whole party is dead.</summary>
public class PartyIsDeadConditionNode : ConditionNode
{
    public override bool Match(ILinker node, IMonitor monitor) =>
        Monitors.As<BattleMonitor>(monitor).state.partyManager.IsDead;
}
