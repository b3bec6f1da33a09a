namespace Corvel.AssetLink;

/// <summary>Holds when a force ability was used in this frame.</summary>
public class ForceAbilityUsedConditionNode : ConditionNode
{
    public override bool Match(ILinker node, IMonitor monitor) =>
        monitor != null && Monitors.As<BattleMonitor>(monitor).state.ForceAbilityUsed;
}
