namespace Corvel.AssetLink;

/// <summary>Holds once each time a shown player-controlled member dies; it re-arms when the player is alive again.</summary>
public class PlayerIsDeadConditionNode : ConditionNode
{
    public bool check;

    public override bool Match(ILinker node, IMonitor monitor)
    {
        var player = Monitors.As<PlayerMonitor>(monitor).character;
        if (!player.sceneObject.activeInHierarchy || player.is_npc)
            return false;
        if (check)
        {
            if (player.IsDead)
                return false;
            check = false;
        }
        if (!player.IsDead)
            return false;
        check = true;
        return true;
    }
}
