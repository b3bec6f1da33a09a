namespace Corvel.AssetLink;

/// <summary>Holds when the stage clear manager reports the stage failed.</summary>
public class IsGameOverConditionNode : ConditionNode
{
    public override bool Match(ILinker node, IMonitor monitor) =>
        Monitors.As<BattleMonitor>(monitor).state.stageClearManager.isStageFaild();
}
