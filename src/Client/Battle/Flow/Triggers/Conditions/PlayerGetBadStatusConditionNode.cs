namespace Corvel.AssetLink;

/// <summary>Holds in the frame a player-controlled member got a bad status, of the value's kind when one is given.</summary>
public class PlayerGetBadStatusConditionNode : ConditionNode
{
    public override bool Match(ILinker node, IMonitor monitor)
    {
        var player = Monitors.As<PlayerMonitor>(monitor).character;
        if (player.is_npc || !player.GetBadStatusOnThisFrame)
            return false;
        var combat = player.Combat;
        return (value?.intValue ?? 0) switch
        {
            1 => combat.IsPoison,
            2 => combat.IsSkillSealed,
            3 => combat.IsSleep,
            4 => combat.IsParalyze,
            5 => combat.IsConfusion,
            6 => combat.IsSick,
            7 => combat.IsDisconsolate,
            8 => combat.IsSlow,
            9 => combat.IsFlames,
            _ => true,
        };
    }
}
