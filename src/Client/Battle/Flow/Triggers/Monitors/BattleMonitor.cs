/*
 * Hands the battle state to conditions by reference, for quest, party and enemy group triggers
 * among others.
 */
namespace Corvel.AssetLink;

/// <summary>Watches the battle context.</summary>
public class BattleMonitor : Monitor
{
    public readonly BasicControllerState state;

    public BattleMonitor(BasicControllerState watched) => state = watched;

    public override ActorType GetActorType() => ActorType.BasicControllerState;
}
