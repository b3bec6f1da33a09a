/*
 * Gives enemy conditions, such as the health thresholds, the enemy they read.
 */
namespace Corvel.AssetLink;

/// <summary>Watches one enemy.</summary>
public class EnemyMonitor : Monitor
{
    public readonly Enemy character;

    public EnemyMonitor(Enemy watched) => character = watched;

    public override ActorType GetActorType() => ActorType.Enemy;
}
