namespace Nemor;

public static partial class GameDataUtils
{
    private const uint FirstSlot = 1;

    /// <summary>The filled slots of one of the player's parties, in the store's order.</summary>
    public static List<PartySlotStruct> GetPartyMembers(uint partyId) =>
        PartySlots(partyId).Where(slot => slot.character_id != 0).ToList();

    public static List<PartySlotStruct> GetMainPartyMembers() =>
        GetPartyMembers(GameData.instance.player.current_party_id);

    /// <summary>The slots of the current party, empty ones included.</summary>
    public static List<PartySlotStruct> GetMainPartySlots() =>
        PartySlots(GameData.instance.player.current_party_id).ToList();

    /// <summary>The owned character in the slot at a 0-based index; only the first matching slot is looked at.</summary>
    public static GameData.Character GetPartyCharacterByIndex(ulong playerId, uint partyId, uint index)
    {
        // The store holds no party slots until the first home or party answer; until then no slot matches.
        var slot = (GameData.instance.partySlots ?? []).FirstOrDefault(slot =>
            slot.player_id == playerId && slot.party_id == partyId && slot.slot_id == index + FirstSlot
        );
        return slot == null ? null : GameData.instance.characters.GetValueOrDefault(slot.character_id);
    }

    public static GameData.Character GetLeaderCharacter(PlayerStruct player) =>
        GetPartyCharacterByIndex(player.id, player.current_party_id, 0);

    public static GameData.Character GetLeaderCharacter(ulong playerId, uint partyId) =>
        GetPartyCharacterByIndex(playerId, partyId, 0);

    public static int GetPartyTotalPower(uint partyId) =>
        GetPartyMembers(partyId)
            .Select(slot => GameData.instance.characters.GetValueOrDefault(slot.character_id))
            .Where(character => character != null)
            .Sum(GetCharacterTotalPower);

    // Before the first home or party answer the store holds no slots, and every party is empty.
    private static IEnumerable<PartySlotStruct> PartySlots(uint partyId) =>
        (GameData.instance.partySlots ?? []).Where(slot =>
            slot.player_id == GameData.instance.player.id && slot.party_id == partyId
        );
}
