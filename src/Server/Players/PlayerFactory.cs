/*
 * Builds a new player in memory from a starter kit: profile, characters with their slots, gear,
 * weapons, items, dresses and parties. The order in Create matters, since AddCharacter, AddVek and
 * AddGear read the player id from the profile, and the party slots read the ids of characters
 * already added. AddCharacter also works by itself on a player whose profile is set. Object ids
 * come from the player's own counter, and saving is left to the caller.
 */
namespace Server.Players;

/// <summary>Makes a new player with the starter kit and every slot it will ever have.</summary>
static class PlayerFactory
{
    public const int PartyCount = 5;
    public const int PartySize = 3;
    public const int WeaponSlots = 3;
    public const int GearSlots = 3;
    public const int FirstRank = 1;
    public const int FirstLevel = 1;
    /// <summary>
    /// The size both boxes start at, from which ExpandRoutes widens them; the kit is not measured
    /// against it.
    /// </summary>
    public const int StorageSize = 100;

    public static PlayerState Create(ulong id, StarterKit kit, int now)
    {
        var player = new PlayerState();
        player.profile = new PlayerStruct
        {
            id = id,
            name = kit.Name,
            comment = "",
            crenn = kit.Crenn,
            current_party_id = 1,
            max_vek = StorageSize,
            max_gear = StorageSize,
            rank = FirstRank,
            last_active_time = now,
        };
        // Each character is followed at once by its weapon, which takes the next id: the first
        // character gets 1 and its weapon 2.
        foreach (var starter in kit.Characters)
            AddCharacter(player, starter, now);
        foreach (var gear in kit.Gears)
            player.AddGear(gear, FirstLevel, 1, now);
        foreach (var vek in kit.Veks)
            player.AddVek(vek, FirstLevel, 1, now);
        // Unlike the single weapons above, a stack brings its own level and amount, kept in one
        // record.
        foreach (var stack in kit.VekStacks)
            player.AddVek(stack.MasterVekId, stack.Level, stack.Amount, now);
        foreach (var item in kit.Items)
            player.items.Add(
                new ItemStruct
                {
                    id = player.NewObjectId(),
                    player_id = id,
                    master_item_id = item.MasterItemId,
                    amount = item.Amount,
                }
            );
        foreach (var dress in kit.Dresses)
            player.variations.Add(
                new CharacterVariationStruct
                {
                    id = player.NewObjectId(),
                    player_id = id,
                    master_character_variation_id = dress,
                }
            );
        // Makes 5 x 3 = 15 rows, with 0 for an empty slot. Only party 1, the current one, is
        // filled, in kit order: with two characters its slots 1 and 2 hold their ids and slot 3
        // holds 0, while a fourth character would be held but in no party.
        for (uint party = 1; party <= PartyCount; party++)
        for (uint slot = 1; slot <= PartySize; slot++)
            player.partySlots.Add(
                new PartySlotStruct
                {
                    player_id = id,
                    party_id = party,
                    slot_id = slot,
                    character_id =
                        party == 1 && slot <= player.characters.Count ? player.characters[(int)slot - 1].id : 0,
                }
            );
        return player;
    }

    /// <summary>Adds a character with all its slots, and its weapon in the first one when it comes with one.</summary>
    public static CharacterStruct AddCharacter(PlayerState player, StarterCharacter starter, int now)
    {
        var id = player.profile.id;
        var character = new CharacterStruct
        {
            id = player.NewObjectId(),
            player_id = id,
            master_character_id = starter.MasterCharacterId,
            character_variation_id = starter.VariationId,
            level = FirstLevel,
            got_time = now,
        };
        player.characters.Add(character);
        // A MasterVekId of 0 means no weapon, and slot 1 then holds 0 like the others.
        var weapon = starter.MasterVekId != 0 ? player.AddVek(starter.MasterVekId, FirstLevel, 1, now) : null;
        for (uint slot = 1; slot <= WeaponSlots; slot++)
            player.vekSlots.Add(
                new VEKSlotStruct
                {
                    player_id = id,
                    character_id = character.id,
                    slot_id = slot,
                    vek_id = slot == 1 ? weapon?.id ?? 0 : 0,
                }
            );
        // No gear_id is set here; InventedPlayers.Wear finds the row by character and slot 1 to
        // fit a piece.
        for (uint slot = 1; slot <= GearSlots; slot++)
            player.gearSlots.Add(
                new GearSlotStruct
                {
                    player_id = id,
                    character_id = character.id,
                    slot_id = slot,
                }
            );
        return character;
    }
}
