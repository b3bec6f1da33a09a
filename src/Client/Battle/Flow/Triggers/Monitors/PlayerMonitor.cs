/*
 * Gives player conditions, such as health, death and bad status, their player.
 */
namespace Corvel.AssetLink;

/// <summary>Watches one player character.</summary>
public class PlayerMonitor : Monitor
{
    public readonly Player character;

    public PlayerMonitor(Player watched) => character = watched;

    public override ActorType GetActorType() => ActorType.Player;
}
