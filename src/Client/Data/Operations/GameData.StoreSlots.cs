using Nemor;

public partial class GameData
{
    /// <summary>Makes the party with this id (the party index + 1) the current one.</summary>
    public System.Exception StorePartyCurrent(uint partyId)
    {
        player.current_party_id = partyId;
        return null;
    }

    /// <summary>Copies the members of the sent slots into the stored slots of the same player, party and place.</summary>
    public System.Exception StorePartyUpdate(PartySlotStruct[] slots)
    {
        foreach (var slot in slots)
        foreach (var stored in partySlots)
        {
            if (
                stored.player_id == slot.player_id
                && stored.party_id == slot.party_id
                && stored.slot_id == slot.slot_id
            )
                stored.character_id = slot.character_id;
        }
        return null;
    }

    public System.Exception StoreCharacterVEKSlotSuccessResponsePayload(CharacterVEKSlotSuccessResponsePayload response)
    {
        ReplaceVEKSlots(response.data.vek_slots);
        return null;
    }

    public System.Exception StoreCharacterGearSlotSuccessResponsePayload(
        CharacterGearSlotSuccessResponsePayload response
    )
    {
        ReplaceGearSlots(response.data.gear_slots);
        return null;
    }

    public System.Exception StoreCharacterVEKDisarmPostSuccessResponsePayload(
        CharacterVEKDisarmPostSuccessResponsePayload response
    )
    {
        ReplaceVEKSlots(response.data.vek_slots);
        return null;
    }

    public System.Exception StoreCharacterGearDisarmPostSuccessResponsePayload(
        CharacterGearDisarmPostSuccessResponsePayload response
    )
    {
        ReplaceGearSlots(response.data.gear_slots);
        return null;
    }

    // Characters without slots in the answer keep theirs; slots of characters not stored are dropped.
    private void ReplaceVEKSlots(VEKSlotStruct[] slots)
    {
        foreach (var (characterId, group) in GroupSlots(slots, s => s.character_id))
        {
            if (characters.TryGetValue(characterId, out var character))
                character.vekSlotStructs = group;
        }
    }

    private void ReplaceGearSlots(GearSlotStruct[] slots)
    {
        foreach (var (characterId, group) in GroupSlots(slots, s => s.character_id))
        {
            if (characters.TryGetValue(characterId, out var character))
                character.gearSlotStructs = group;
        }
    }
}
