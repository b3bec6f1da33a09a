/*
 * Changes the player's current party, the members of a party, and the weapons and gear that
 * characters wear. Handlers check the whole request first and write to the player's stored slot
 * records only afterwards, so a refusal thrown halfway leaves nothing half done. Slot records are
 * never added or removed here, only the id they hold is changed, and 0 means empty. The weapon and
 * gear handlers run in parallel: both share the checks at the end of the class, empty the slots of
 * other characters that lose an item, then answer with all slots of every character touched.
 */
using Server.Api;
using Server.Players;

namespace Server.Party;

/// <summary>
/// The player's parties and what their characters wear: the current party, a party's three members, and each
/// character's three weapon and three gear slots. Every answer leaves each character with its three slot records of
/// each kind, in slot order; a refusal changes nothing.
/// </summary>
static class PartyRoutes
{
    /// <summary>
    /// The two tables spell the category differently, and the comparison is case-sensitive, so
    /// these cannot be merged into one constant.
    /// </summary>
    const string WearableVek = "NORMAL";
    const string WearableGear = "normal";

    public static void Add(RouteTable table) =>
        table
            .Post(ApiRoutes.PartyCurrent, ChooseCurrent)
            .Post(ApiRoutes.Party, UpdateParty)
            .Post(ApiRoutes.CharacterVekSlot, SlotVeks)
            .Post(ApiRoutes.CharacterGearSlot, SlotGears)
            .Post(ApiRoutes.CharacterVekDisarm, DisarmVeks)
            .Post(ApiRoutes.CharacterGearDisarm, DisarmGears);

    static object ChooseCurrent(RequestContext context)
    {
        var partyId = context.Read<PartyCurrentRequestPayload>().party_id;
        CheckParty(partyId);
        var player = context.Player();
        player.profile.current_party_id = partyId;
        context.Save(player);
        return new PartyCurrentSuccessResponsePayload();
    }

    // One party's three places, each named once; a character stands in at most one place of the party.
    static object UpdateParty(RequestContext context)
    {
        // A missing list becomes an empty one, which the length check refuses before the first
        // element is read.
        var slots = context.Read<PartyUpdateRequestPayload>().party_characters ?? [];
        var player = context.Player();
        if (slots.Length != PlayerFactory.PartySize)
            throw ApiFailure.Malformed($"A party has {PlayerFactory.PartySize} places.");
        // The first place decides which party is meant; the loop holds the others to it.
        var partyId = slots[0].party_id;
        CheckParty(partyId);
        CheckSlotIds(slots.Select(slot => slot.slot_id), "party place");
        var seen = new HashSet<uint>();
        foreach (var slot in slots)
        {
            CheckPlayer(player, slot.player_id);
            if (slot.party_id != partyId)
                throw ApiFailure.Malformed("The places belong to more than one party.");
            // 0 leaves the place empty and may be repeated: characters 5, 0, 0 pass, while 5, 5, 0
            // are refused. Only this party is looked at, so a character may stand in other parties
            // as well.
            if (slot.character_id == 0)
                continue;
            Owned(player, slot.character_id);
            if (!seen.Add(slot.character_id))
                throw ApiFailure.Impossible("A character stands in one place of a party only.");
        }
        // Each place is matched by its slot id, so the request may list them in any order. First
        // expects the player to hold a record for every place of the party.
        foreach (var slot in slots)
            player
                .partySlots.First(stored => stored.party_id == partyId && stored.slot_id == slot.slot_id)
                .character_id = slot.character_id;
        context.Save(player);
        return new PartyUpdateSuccessResponsePayload();
    }

    static object SlotVeks(RequestContext context)
    {
        var records = context.Read<CharacterVEKSlotRequestPayload>().vek_slots ?? [];
        var player = context.Player();
        // The characters named in the request. Each has all three slots in it, so their slots can
        // be overwritten without looking at what they wore before.
        var changed = CheckSlots(player, records.Select(r => (r.player_id, r.character_id, r.slot_id)));
        // Collects the weapons to be worn: it refuses a repeat within the request, and below it
        // finds other characters who wear one of them.
        var seen = new HashSet<uint>();
        foreach (var record in records.Where(r => r.vek_id != 0))
        {
            var vek = player.veks.FirstOrDefault(held => held.id == record.vek_id)
                ?? throw ApiFailure.NotOwned("that VEK");
            if (!seen.Add(vek.id))
                throw ApiFailure.Impossible("A VEK is worn in one slot only.");
            // A weapon whose master row is missing has an empty category and is refused here as
            // well.
            if (Category(context, "VEK", vek.master_vek_id) != WearableVek)
                throw ApiFailure.Impossible("That VEK cannot be worn.");
        }
        // A copy, because the loop's filter keeps reading the changed list while touched grows.
        // With one shared list, a character losing two weapons would count as changed after the
        // first, and the second slot would not be emptied.
        var touched = new List<uint>(changed);
        // A weapon worn by a character the request leaves alone moves: that character's slot is emptied.
        foreach (var stored in player.vekSlots.Where(s => !changed.Contains(s.character_id) && seen.Contains(s.vek_id)))
        {
            stored.vek_id = 0;
            if (!touched.Contains(stored.character_id))
                touched.Add(stored.character_id);
        }
        // Written last, over whatever the named characters wore. If characters 1 and 2 swap
        // weapons both are in the request, so each slot simply takes its new id; a weapon the
        // request no longer names is worn by nobody.
        foreach (var record in records)
            player.vekSlots.First(s => s.character_id == record.character_id && s.slot_id == record.slot_id).vek_id =
                record.vek_id;
        context.Save(player);
        return new CharacterVEKSlotSuccessResponsePayload
        {
            data = new CharacterVEKSlotPostDataStruct { vek_slots = VekSlotsOf(player, touched) },
        };
    }

    static object SlotGears(RequestContext context)
    {
        var records = context.Read<CharacterGearSlotRequestPayload>().gear_slots ?? [];
        var player = context.Player();
        var changed = CheckSlots(player, records.Select(r => (r.player_id, r.character_id, r.slot_id)));
        var seen = new HashSet<uint>();
        // Keyed by character and master id together: two copies of the same gear are refused on
        // one character but allowed on two different ones. Weapons have no such rule.
        var mastersWorn = new HashSet<(uint character, uint master)>();
        foreach (var record in records.Where(r => r.gear_id != 0))
        {
            var gear = player.gears.FirstOrDefault(held => held.id == record.gear_id)
                ?? throw ApiFailure.NotOwned("that gear");
            // This concerns the one owned piece, whichever character it is for; the master check
            // further down concerns equal pieces on one character.
            if (!seen.Add(gear.id))
                throw ApiFailure.Impossible("A piece of gear is worn in one slot only.");
            if (Category(context, "Gear", gear.master_gear_id) != WearableGear)
                throw ApiFailure.Impossible("That gear cannot be worn.");
            if (!mastersWorn.Add((record.character_id, gear.master_gear_id)))
                throw ApiFailure.Impossible("A character cannot wear two of the same gear.");
        }
        // Kept apart from the changed list for the same reason as with weapons: the filter below
        // must not see characters added during the loop.
        var touched = new List<uint>(changed);
        foreach (
            var stored in player.gearSlots.Where(s => !changed.Contains(s.character_id) && seen.Contains(s.gear_id))
        )
        {
            // Gear moving to a named character leaves its old wearer's slot empty, and that wearer
            // joins the answer so the client sees the loss.
            stored.gear_id = 0;
            if (!touched.Contains(stored.character_id))
                touched.Add(stored.character_id);
        }
        foreach (var record in records)
            player.gearSlots.First(s => s.character_id == record.character_id && s.slot_id == record.slot_id).gear_id =
                record.gear_id;
        context.Save(player);
        return new CharacterGearSlotSuccessResponsePayload
        {
            data = new CharacterGearSlotPostDataStruct { gear_slots = GearSlotsOf(player, touched) },
        };
    }

    static object DisarmVeks(RequestContext context)
    {
        var player = context.Player();
        // All ids are checked before any slot is emptied, so one character not owned refuses the
        // whole request. An empty or missing list is accepted: nothing is emptied and the answer
        // holds no slots.
        var ids = OwnedIds(player, context.Read<CharacterVEKDisarmPostRequestPayload>().character_ids);
        foreach (var slot in player.vekSlots.Where(s => ids.Contains(s.character_id)))
            slot.vek_id = 0;
        context.Save(player);
        return new CharacterVEKDisarmPostSuccessResponsePayload
        {
            data = new CharacterVEKDisarmPostDataStruct { vek_slots = VekSlotsOf(player, ids) },
        };
    }

    static object DisarmGears(RequestContext context)
    {
        var player = context.Player();
        // Checked in full before the first slot is cleared, as for weapons.
        var ids = OwnedIds(player, context.Read<CharacterGearDisarmPostRequestPayload>().character_ids);
        foreach (var slot in player.gearSlots.Where(s => ids.Contains(s.character_id)))
            slot.gear_id = 0;
        context.Save(player);
        return new CharacterGearDisarmPostSuccessResponsePayload
        {
            data = new CharacterGearDisarmPostDataStruct { gear_slots = GearSlotsOf(player, ids) },
        };
    }

    static void CheckParty(uint partyId)
    {
        if (partyId < 1 || partyId > PlayerFactory.PartyCount)
            throw ApiFailure.Malformed($"Party ids run from 1 to {PlayerFactory.PartyCount}.");
    }

    /// <summary>
    /// Records carry a player id of their own; one that is not the loaded player's is refused.
    /// </summary>
    static void CheckPlayer(PlayerState player, ulong playerId)
    {
        if (playerId != player.profile.id)
            throw ApiFailure.NotOwned("that record");
    }

    static void CheckSlotIds(IEnumerable<uint> slotIds, string what)
    {
        // Sorting makes the order of the request irrelevant: 3, 1, 2 passes, while 1, 1, 3 and a
        // list of only two ids are refused.
        var ids = slotIds.Order().ToArray();
        if (!ids.SequenceEqual([1u, 2u, 3u]))
            throw ApiFailure.Malformed($"Each {what} 1 to 3 is named once.");
    }

    // The records name owned characters, each with its three slots once; answers the characters in request order.
    static List<uint> CheckSlots(PlayerState player, IEnumerable<(ulong player, uint character, uint slot)> records)
    {
        // The records arrive as a lazy query and are read several times below, so they are fixed
        // in a list first.
        var list = records.ToList();
        if (list.Count == 0)
            throw ApiFailure.Malformed("No slots were sent.");
        // A list rather than a set, to keep the order of first mention, which becomes the order of
        // the answer.
        var characters = new List<uint>();
        foreach (var record in list)
        {
            CheckPlayer(player, record.player);
            Owned(player, record.character);
            if (!characters.Contains(record.character))
                characters.Add(record.character);
        }
        // Demanding all three slots of each character is what lets the callers treat a named
        // character as fully rewritten.
        foreach (var character in characters)
            CheckSlotIds(list.Where(r => r.character == character).Select(r => r.slot), "slot");
        return characters;
    }

    static void Owned(PlayerState player, uint characterId)
    {
        if (player.characters.All(held => held.id != characterId))
            throw ApiFailure.NotOwned("that character");
    }

    /// <summary>
    /// Refuses the first id not owned and drops repeats, so a character named twice appears once in
    /// the answer.
    /// </summary>
    static List<uint> OwnedIds(PlayerState player, uint[]? ids)
    {
        var owned = new List<uint>();
        foreach (var id in ids ?? [])
        {
            Owned(player, id);
            if (!owned.Contains(id))
                owned.Add(id);
        }
        return owned;
    }

    /// <summary>
    /// An unknown master id gives an empty text instead of failing, which matches neither wearable
    /// category.
    /// </summary>
    static string Category(RequestContext context, string table, uint masterId) =>
        context.Catalogue.Rows(table).FirstOrDefault(row => row.UInt("id") == masterId)?.Text("category") ?? "";

    /// <summary>
    /// Reads the stored slots as they stand, so it must be called after the changes. Characters
    /// keep the order of the given list, with each one's slots sorted by slot id.
    /// </summary>
    static VEKSlotStruct[] VekSlotsOf(PlayerState player, List<uint> characters) =>
        [.. characters.SelectMany(id => player.vekSlots.Where(s => s.character_id == id).OrderBy(s => s.slot_id))];

    static GearSlotStruct[] GearSlotsOf(PlayerState player, List<uint> characters) =>
        [.. characters.SelectMany(id => player.gearSlots.Where(s => s.character_id == id).OrderBy(s => s.slot_id))];
}
