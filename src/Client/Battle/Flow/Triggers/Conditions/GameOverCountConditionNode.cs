namespace Corvel.AssetLink;

/// <summary>Holds when the stage is failed for the n-th time, n being this node's own value; without one it never holds.</summary>
public class GameOverCountConditionNode : ConditionNode
{
    public new ConditionValue value;

    public override bool Match(ILinker node, IMonitor monitor)
    {
        if (value == null)
            return false;
        var state = Monitors.As<BattleMonitor>(monitor).state;
        return state.stageClearManager.isStageFaild() && PlayerPrefsUtils.GetGameOverCount() + 1 == value.intValue;
    }
}
