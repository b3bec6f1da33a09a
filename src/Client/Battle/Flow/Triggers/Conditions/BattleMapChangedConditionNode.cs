namespace Corvel.AssetLink;

/// <summary>Holds once each time the identity of the active map differs from the one this node saw last.</summary>
public class BattleMapChangedConditionNode : ConditionNode
{
    public int m_PreviousValue = -1;

    public override bool Match(ILinker node, IMonitor monitor)
    {
        if (monitor == null)
            return false;
        var handler = Monitors.As<BattleMonitor>(monitor).state.MapHandler;
        if (handler == null || handler.MapList.Count == 0)
            return false;
        var id = handler.ActiveMap.GetInstanceID();
        if (id == m_PreviousValue)
            return false;
        m_PreviousValue = id;
        return true;
    }
}
