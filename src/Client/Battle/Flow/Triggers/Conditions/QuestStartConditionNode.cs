namespace Corvel.AssetLink;

/// <summary>Holds once the quest-start staging has ended, for every quest when the value is 0, else for that quest.</summary>
public class QuestStartConditionNode : ConditionNode
{
    public override bool Match(ILinker node, IMonitor monitor)
    {
        if (monitor == null)
            return false;
        var state = Monitors.As<BattleMonitor>(monitor).state;
        return state.isEndQuestStartEffect
            && (value == null || value.intValue == 0 || (uint)value.intValue == state.QuestId);
    }
}
