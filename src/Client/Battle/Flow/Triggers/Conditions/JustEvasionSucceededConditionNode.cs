namespace Corvel.AssetLink;

/// <summary>Holds when the player evaded at the last moment in this frame.</summary>
public class JustEvasionSucceededConditionNode : ConditionNode
{
    public override bool Match(ILinker node, IMonitor monitor) =>
        Monitors.As<PlayerMonitor>(monitor).character.JustEvasionSucceededOnThisFrame;
}
