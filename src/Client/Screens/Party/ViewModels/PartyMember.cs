namespace Nemor.ViewModel;

/// <summary>A party member for display: its stats with and without the level bonus, its character, its weapons by
/// skill slot and its gear. A plain holder, not a view model of its own: the party's view model carries it.</summary>
public class PartyMember
{
    public const int VekSlotCount = 3;
    public const int GearSlotCount = 3;

    public Status statusTotal = new();
    public Status statusNormal = new();
    public Character character = new();
    public VEK[] veks = [new(), new(), new()];
    public Gear[] gears = [new(), new(), new()];
}
