namespace Corvel.AssetLink;

/// <summary>Holds when the player dealt damage that was resisted in this frame.</summary>
public class DamageRegistConditionNode : ConditionNode
{
    public override bool Match(ILinker node, IMonitor monitor) =>
        Monitors.As<PlayerMonitor>(monitor).character is { is_npc: false, GiveRegistAttributeDamageOnThisFrame: true };
}
