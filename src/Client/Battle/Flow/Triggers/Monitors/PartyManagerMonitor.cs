namespace Corvel.AssetLink;

/// <summary>Stands for the party manager; it keeps no reference to it.</summary>
public class PartyManagerMonitor : Monitor
{
    public PartyManagerMonitor(PartyManager watched) { }

    public override ActorType GetActorType() => ActorType.PartyManager;
}
