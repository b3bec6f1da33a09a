namespace Corvel.AssetLink;

/// <summary>Holds when the player gave a bad status in this frame.</summary>
public class PlayerGiveBadStatusConditionNode : ConditionNode
{
    public override bool Match(ILinker node, IMonitor monitor) =>
        Monitors.As<PlayerMonitor>(monitor).character.GiveBadStatusOnThisFrame;
}
