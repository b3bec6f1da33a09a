namespace Corvel.AssetLink;

/// <summary>Holds when the player was given a good status by another player in this frame.</summary>
public class BufferedFromPlayerConditionNode : ConditionNode
{
    public override bool Match(ILinker node, IMonitor monitor) =>
        Monitors.As<PlayerMonitor>(monitor).character.GetGoodStatusFromPlayerOnThisFrame;
}
