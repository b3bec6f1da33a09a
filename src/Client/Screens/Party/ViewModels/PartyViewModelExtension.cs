using Nemor;
using Party = Nemor.ViewModel.Party;

/// <summary>Fills a party for display from the store's party slots.</summary>
public static class PartyViewModelExtension
{
    /// <summary>
    /// The members of the party's slots with their strength summed, its number and whether it is the main party.
    /// Members without a slot of that party keep what they held.
    /// </summary>
    public static void Update(this Party party, uint partyId, bool useSpecialAttack, uint masterEventId)
    {
        var store = GameData.instance;
        var strength = 0;
        // Before the store exists or has taken the party list there are no slots, and no party is the main one.
        foreach (var slot in store?.partySlots ?? [])
        {
            // A slot id outside the three member places names no panel of the card: that slot is passed over.
            if (slot.party_id != partyId || slot.slot_id < 1 || slot.slot_id > party.partyMembers.Length)
                continue;
            var member = party.partyMembers[slot.slot_id - 1];
            member.Update(slot.character_id, useSpecialAttack, masterEventId);
            strength += member.statusTotal.strength;
        }
        party.totalStrength = strength;
        party.numParty = (int)partyId;
        party.isMainParty = store?.player?.current_party_id == partyId;
    }

    public static void SetVEKFavorite(this Party party, uint vekId, bool flag)
    {
        foreach (var member in party.partyMembers)
            member.SetVEKFavorite(vekId, flag);
    }

    public static void SetGearFavorite(this Party party, uint gearId, bool flag)
    {
        foreach (var member in party.partyMembers)
            member.SetGearFavorite(gearId, flag);
    }
}
