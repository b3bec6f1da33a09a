namespace Corvel.AssetLink;

/// <summary>Holds when the stage clear manager reports the stage cleared.</summary>
public class QuestClearConditionNode : ConditionNode
{
    public override bool Match(ILinker node, IMonitor monitor) =>
        Monitors.As<BattleMonitor>(monitor).state.stageClearManager.checkStageClear();
}
