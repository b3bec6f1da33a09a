namespace Nemor.ViewModel;

/// <summary>One of the player's parties for display: its number, its members by slot, their strength summed.</summary>
public class Party : ViewModel
{
    public const int MemberCount = 3;

    public int numParty;
    public int totalStrength;
    public bool isMainParty;
    public PartyMember[] partyMembers = [new(), new(), new()];
}
