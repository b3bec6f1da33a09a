/*
 * Files a character under BasicCharacter alone; kinds match by equality, so observers of Player or
 * Enemy skip it.
 */
namespace Corvel.AssetLink;

/// <summary>Watches any character.</summary>
public class BasicCharacterMonitor : Monitor
{
    public readonly BasicCharacter character;

    public BasicCharacterMonitor(BasicCharacter watched) => character = watched;

    public override ActorType GetActorType() => ActorType.BasicCharacter;
}
