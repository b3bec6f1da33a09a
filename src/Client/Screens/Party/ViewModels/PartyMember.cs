namespace Nemor.ViewModel;

/// <summary>A party member for display: its character and its weapons by skill slot.</summary>
public class PartyMember : ViewModel
{
    public const int VekSlotCount = 3;

    public Character character = new();
    public VEK[] veks = [new(), new(), new()];
}
