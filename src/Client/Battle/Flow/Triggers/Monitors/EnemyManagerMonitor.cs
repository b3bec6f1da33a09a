namespace Corvel.AssetLink;

/// <summary>Stands for the enemy manager; it keeps no reference to it.</summary>
public class EnemyManagerMonitor : Monitor
{
    public EnemyManagerMonitor(EnemyManager watched) { }

    public override ActorType GetActorType() => ActorType.EnemyManager;
}
