namespace Corvel.AssetLink;

/// <summary>Holds when the player dealt damage to a weakness in this frame.</summary>
public class DamageWeakConditionNode : ConditionNode
{
    public override bool Match(ILinker node, IMonitor monitor) =>
        Monitors.As<PlayerMonitor>(monitor).character is { is_npc: false, GiveWeakAttributeDamageOnThisFrame: true };
}
