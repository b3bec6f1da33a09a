namespace Corvel.AssetLink;

/// <summary>Holds for every quest when the value is 0, else for the quest with that id.</summary>
public class BeforeQuestStartConditionNode : ConditionNode
{
    public override bool Match(ILinker node, IMonitor monitor)
    {
        if (monitor == null)
            return false;
        var state = Monitors.As<BattleMonitor>(monitor).state;
        return value == null || value.intValue == 0 || (uint)value.intValue == state.QuestId;
    }
}
