namespace Nemor.ViewModel;

/// <summary>A party member for display: its character, its weapons by skill slot, its gear and its stats with and
/// without the level bonus.</summary>
public class PartyMember : ViewModel
{
    public const int VekSlotCount = 3;
    public const int GearSlotCount = 3;

    public Character character = new();
    public VEK[] veks = [new(), new(), new()];
    public Gear[] gears = [new(), new(), new()];
    public Status statusTotal = new();
    public Status statusNormal = new();
}
