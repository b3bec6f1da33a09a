/*
 * Gathers several players into one answer made of flat lists. Of adds each player's profile, asks
 * Leader for the character to show, and then collects the slots of that character and the items in
 * them. The lists are not grouped by player: a slot is tied to its character by character_id, and
 * an item to its slot by its id.
 */
using Server.Players;

namespace Server.Routes;

/// <summary>
/// Other players as one player sees them: each profile with one character, its leader, and only that character's
/// equipment and dress.
/// </summary>
static class Showcase
{
    public static PlayerGetByIdDataStruct Of(IEnumerable<PlayerState> players)
    {
        var data = new PlayerGetByIdDataStruct();
        var profiles = new List<PlayerStruct>();
        var characters = new List<CharacterStruct>();
        var vekSlots = new List<VEKSlotStruct>();
        var veks = new List<VEKStruct>();
        var gearSlots = new List<GearSlotStruct>();
        var gears = new List<GearStruct>();
        foreach (var player in players)
        {
            profiles.Add(player.profile);
            // A player without characters still appears by profile, but adds nothing to the other
            // lists.
            if (Leader(player) is not { } leader)
                continue;
            characters.Add(leader);
            var ownVekSlots = player.vekSlots.Where(slot => slot.character_id == leader.id).ToList();
            var ownGearSlots = player.gearSlots.Where(slot => slot.character_id == leader.id).ToList();
            vekSlots.AddRange(ownVekSlots);
            gearSlots.AddRange(ownGearSlots);
            // Keeps only the items that the leader's slots refer to, so the rest of the player's
            // stock is not sent.
            veks.AddRange(player.veks.Where(vek => ownVekSlots.Any(slot => slot.vek_id == vek.id)));
            gears.AddRange(player.gears.Where(gear => ownGearSlots.Any(slot => slot.gear_id == gear.id)));
        }
        data.players = [.. profiles];
        data.characters = [.. characters];
        data.vek_slots = [.. vekSlots];
        data.veks = [.. veks];
        data.gear_slots = [.. gearSlots];
        data.gears = [.. gears];
        // No variation data is gathered, so both lists go out empty for all players.
        data.variation_slots = [];
        data.variations = [];
        return data;
    }

    /// <summary>The first character of the player's current party, or its first character.</summary>
    public static CharacterStruct? Leader(PlayerState player)
    {
        // The first filled slot in the list's own order wins; empty slots, whose character id is
        // 0, are passed over.
        var first = player.partySlots.FirstOrDefault(slot =>
            slot.party_id == player.profile.current_party_id && slot.character_id != 0
        );
        // With no filled slot the compared id is null and matches no character, so the roster's
        // first one is used. The same happens if the slot names a character missing from the
        // roster. The result is null only when the roster is empty.
        return player.characters.FirstOrDefault(character => character.id == first?.character_id)
            ?? player.characters.FirstOrDefault();
    }
}
