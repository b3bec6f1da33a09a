namespace Corvel.AssetLink;

/// <summary>Holds when a boss appeared in this frame.</summary>
public class BossAppearedConditionNode : ConditionNode
{
    public override bool Match(ILinker node, IMonitor monitor) =>
        monitor != null && Monitors.As<BattleMonitor>(monitor).state.BossAppeared;
}
