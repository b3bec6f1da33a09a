/*
 * Posts changes to parties, weapon slots and gear slots, then reads the state back by separate GET
 * calls to see what was really stored. The helpers at the end either read that state or build a
 * complete payload of three slots. The refusal theories take such a payload, spoil it according to
 * a fault name, and expect the stored slots to be as they were before. Ids of characters, weapons
 * and gears are looked up from the player's own lists, so most tests begin with those reads.
 */
using System.Text.Json;
using Server.Tests.Support;

namespace Server.Tests;

public sealed class PartyTests
{
    /// <summary>
    /// An id in the master table, not of a held weapon. HeldVek turns it into the id of the
    /// player's own copy, which is what slots refer to.
    /// </summary>
    private const uint MeadowBladeMaster = 22;
    /// <summary>
    /// The starter kit must hold at least two rings of this master, because tests use rings[0] and
    /// rings[1].
    /// </summary>
    private const uint RingMaster = 1;

    [Fact]
    public async Task The_current_party_is_chosen_among_the_five_and_a_wrong_id_changes_nothing()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();

        Assert.Equal(
            200,
            (await player.Post(ApiRoutes.PartyCurrent, new PartyCurrentRequestPayload { party_id = 3 })).Code
        );
        Assert.Equal(3u, await CurrentParty(player));
        // 0 and 6 lie just outside the allowed range of 1 to 5. Party 3 was chosen beforehand so
        // that a fallback to some default party would show in the last check.
        foreach (var wrong in new uint[] { 0, 6 })
            Assert.Equal(
                400,
                (await player.Post(ApiRoutes.PartyCurrent, new PartyCurrentRequestPayload { party_id = wrong })).Code
            );
        Assert.Equal(3u, await CurrentParty(player));
    }

    [Fact]
    public async Task A_party_takes_its_three_places_with_gaps_where_the_player_left_them()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var (first, _, third) = await Characters(player);

        // A character id of 0 leaves the place empty, so this asks for a party with a gap in the
        // middle.
        var answer = await player.Post(ApiRoutes.Party, Party(player, 2, first, 0, third));

        Assert.Equal(200, answer.Code);
        // The gap must stay in place 2. Closing it up would give first, third, 0 and change where
        // the third character stands.
        Assert.Equal([first, 0u, third], await Members(player, 2));
    }

    /// <summary>
    /// Each name selects a case in the switch below. The switch has no default, so a name added
    /// here alone would post the record unspoiled.
    /// </summary>
    public static TheoryData<string> PartyRefusals =>
        ["twice", "stranger", "place twice", "two places", "party six", "other player", "two parties"];

    [Theory]
    [MemberData(nameof(PartyRefusals))]
    public async Task A_party_that_cannot_be_is_refused_and_the_party_stays(string fault)
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var (first, second, third) = await Characters(player);
        // The members are put in reverse order on purpose: if a refused record were stored after
        // all, the party would read third, second, first and the last check would catch it.
        var record = Party(player, 1, third, second, first);
        var slots = record.party_characters!;
        switch (fault)
        {
            case "twice":
                // Place 1 already holds the third character, so that character would now stand in
                // two places.
                slots[1].character_id = third;
                break;
            case "stranger":
                slots[1].character_id = 999;
                break;
            case "place twice":
                // The places become 1, 2, 1, which fills one twice and leaves place 3 unnamed.
                slots[2].slot_id = 1;
                break;
            case "two places":
                // Keeps places 1 and 2 only; a party has to be sent with all three, and an empty
                // one is written as character 0.
                record.party_characters = slots[..2];
                break;
            case "party six":
                // All three records move together, so they still agree with each other and only
                // the party number is out of range.
                foreach (var slot in slots)
                    slot.party_id = 6;
                break;
            case "other player":
                // A single foreign record among the three must be enough to refuse the whole
                // request.
                slots[0].player_id = player.NumericId + 1;
                break;
            case "two parties":
                // Places 1 and 2 still name party 1, so the request now mixes two parties.
                slots[2].party_id = 2;
                break;
        }

        Assert.NotEqual(200, (await player.Post(ApiRoutes.Party, record)).Code);
        // A new player's first party holds the three characters in the order in which the
        // character list gives them.
        Assert.Equal([first, second, third], await Members(player, 1));
    }

    [Fact]
    public async Task A_weapon_worn_by_another_character_moves_and_both_characters_come_back_in_slot_order()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var (first, second, _) = await Characters(player);
        var spare = await HeldVek(player, MeadowBladeMaster);
        // The weapon in the second character's first slot, which the request below gives to the
        // first character.
        var worn = (await VekSlots(player))[second][0];

        var answer = await player.Post(ApiRoutes.CharacterVekSlot, Veks(player, first, worn, spare, 0));

        Assert.Equal(200, answer.Code);
        var back = answer.Data.GetProperty("vek_slots").EnumerateArray().ToList();
        // Three slots were sent but six come back, because taking the weapon also changed the
        // character who wore it. A client needs both sets to show the right state.
        Assert.Equal(
            [first, first, first, second, second, second],
            back.Select(s => s.GetProperty("character_id").GetUInt32())
        );
        Assert.Equal([1u, 2u, 3u, 1u, 2u, 3u], back.Select(s => s.GetProperty("slot_id").GetUInt32()));
        var slots = await VekSlots(player);
        // The weapon has moved and was not copied: the first character has it in slot 1, and the
        // second is left with three empty slots.
        Assert.Equal([worn, spare, 0u], slots[first]);
        Assert.Equal([0u, 0u, 0u], slots[second]);
    }

    public static TheoryData<string> VekRefusals =>
        ["not held", "twice", "stranger", "slot twice", "other player", "material"];

    // The spare bow stands for a weapon that only feeds another's growth.
    private const string BowIsMaterial =
        "id,attributes,category\n1,FIRE,NORMAL\n3,FIRE,NORMAL\n4,FIRE,NORMAL\n10,FIRE,NORMAL\n11,FIRE,EVOLUTION\n";
    /// <summary>
    /// Row 11 is the one in the table above with the category EVOLUTION instead of NORMAL.
    /// </summary>
    private const uint WindBowMaster = 11;

    [Theory]
    [MemberData(nameof(VekRefusals))]
    public async Task Weapon_slots_that_cannot_be_are_refused_and_nothing_moves(string fault)
    {
        await using var world = await TestWorld.Start(
            tables: new Dictionary<string, string> { ["VEK"] = BowIsMaterial }
        );
        var player = await world.NewPlayer();
        var (first, second, _) = await Characters(player);
        // Taken before any post and covering every character, so the final comparison also notices
        // a weapon lost by the second character.
        var before = await VekSlots(player);
        var spare = await HeldVek(player, MeadowBladeMaster);
        // The unspoiled request would take the second character's weapon, so a request applied
        // only in part would show on either character. Slot 3 is left empty, and several faults
        // are placed there.
        var record = Veks(player, first, spare, before[second][0], 0);
        var slots = record.vek_slots!;
        switch (fault)
        {
            case "not held":
                slots[2].vek_id = 999;
                break;
            case "twice":
                // The spare weapon is already in slot 1, so one held weapon would fill two slots.
                slots[2].vek_id = spare;
                break;
            case "stranger":
                // All three records change together, so that they still name a single character,
                // one the player does not have.
                foreach (var slot in slots)
                    slot.character_id = 999;
                break;
            case "slot twice":
                // The slots become 1, 2, 2, with slot 3 missing.
                slots[2].slot_id = 2;
                break;
            case "other player":
                // New players get numbers above 100,000,000, so player 1 is not the one posting.
                slots[1].player_id = 1;
                break;
            case "material":
                // This weapon is held by the player, so its category in the replaced table is what
                // rules it out.
                slots[2].vek_id = await HeldVek(player, WindBowMaster);
                break;
        }

        Assert.NotEqual(200, (await player.Post(ApiRoutes.CharacterVekSlot, record)).Code);
        Assert.Equal(before, await VekSlots(player));
    }

    [Fact]
    public async Task A_character_wears_one_piece_of_a_gear_but_another_character_may_wear_the_second()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var (first, second, _) = await Characters(player);
        var rings = await HeldGears(player, RingMaster);

        // The two rings have different ids but the same master, and it is the master that counts
        // here.
        Assert.Equal(
            409,
            (await player.Post(ApiRoutes.CharacterGearSlot, Gears(player, first, rings[0], rings[1], 0))).Code
        );
        // The first ring alone would have been allowed, yet it is not kept either: the request is
        // taken whole or not at all.
        Assert.Equal(new[] { 0u, 0u, 0u }, (await GearSlots(player))[first]);

        Assert.Equal(200, (await player.Post(ApiRoutes.CharacterGearSlot, Gears(player, first, rings[0], 0, 0))).Code);
        Assert.Equal(200, (await player.Post(ApiRoutes.CharacterGearSlot, Gears(player, second, rings[1], 0, 0))).Code);
        var slots = await GearSlots(player);
        Assert.Equal(new[] { rings[0], 0u, 0u }, slots[first]);
        Assert.Equal(new[] { rings[1], 0u, 0u }, slots[second]);
    }

    [Fact]
    public async Task Release_empties_the_named_characters_only_and_refuses_a_stranger()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var (first, second, third) = await Characters(player);
        var rings = await HeldGears(player, RingMaster);
        // The first and third characters each get a ring, so the release of one can be told from a
        // release of all.
        await player.Post(ApiRoutes.CharacterGearSlot, Gears(player, first, rings[0], 0, 0));
        await player.Post(ApiRoutes.CharacterGearSlot, Gears(player, third, rings[1], 0, 0));

        // A held character is listed before the unknown one, so a release done name by name would
        // already have emptied the first character when 999 is reached.
        var refused = await player.Post(
            ApiRoutes.CharacterVekDisarm,
            new CharacterVEKDisarmPostRequestPayload { character_ids = [first, 999] }
        );
        Assert.Equal(403, refused.Code);
        Assert.NotEqual(0u, (await VekSlots(player))[first][0]);

        // The first character is named twice to see that a repeated id is handled once.
        var veks = await player.Post(
            ApiRoutes.CharacterVekDisarm,
            new CharacterVEKDisarmPostRequestPayload { character_ids = [first, second, first] }
        );
        var gears = await player.Post(
            ApiRoutes.CharacterGearDisarm,
            new CharacterGearDisarmPostRequestPayload { character_ids = [first] }
        );

        // Two distinct characters with three slots each make 6; counting the repeated name would
        // give 9.
        Assert.Equal(6, veks.Data.GetProperty("vek_slots").GetArrayLength());
        Assert.Equal(3, gears.Data.GetProperty("gear_slots").GetArrayLength());
        var vekSlots = await VekSlots(player);
        Assert.Equal([0u, 0u, 0u], vekSlots[first]);
        Assert.Equal([0u, 0u, 0u], vekSlots[second]);
        // The third character was not named and so keeps weapon and ring.
        Assert.NotEqual(0u, vekSlots[third][0]);
        Assert.Equal(new[] { 0u, 0u, 0u }, (await GearSlots(player))[first]);
        Assert.Equal(new[] { rings[1], 0u, 0u }, (await GearSlots(player))[third]);
    }

    private static async Task<uint> CurrentParty(Player player) =>
        (await player.Get("api/home")).Data.GetProperty("player").GetProperty("current_party_id").GetUInt32();

    /// <summary>
    /// Relies on the player having at least three characters, as the starter kit gives; with fewer,
    /// the indexing throws and the test fails here.
    /// </summary>
    private static async Task<(uint, uint, uint)> Characters(Player player)
    {
        var ids = (await player.Get("api/character"))
            .Data.GetProperty("characters")
            .EnumerateArray()
            .Select(c => c.GetProperty("id").GetUInt32())
            .ToList();
        return (ids[0], ids[1], ids[2]);
    }

    /// <summary>
    /// Sorted by place here, so these tests do not depend on the order in which the party route
    /// sends its records. An empty place appears as 0.
    /// </summary>
    private static async Task<uint[]> Members(Player player, uint party) =>
        [
            .. (await player.Get("api/party"))
                .Data.GetProperty("party_slots")
                .EnumerateArray()
                .Where(s => s.GetProperty("party_id").GetUInt32() == party)
                .OrderBy(s => s.GetProperty("slot_id").GetUInt32())
                .Select(s => s.GetProperty("character_id").GetUInt32()),
        ];

    /// <summary>
    /// Returns the first held weapon of that master in list order. First throws when there is none,
    /// so a changed starter kit stops the test at this point.
    /// </summary>
    private static async Task<uint> HeldVek(Player player, uint master) =>
        (await player.Get("api/vek"))
            .Data.GetProperty("veks")
            .EnumerateArray()
            .First(v => v.GetProperty("master_vek_id").GetUInt32() == master)
            .GetProperty("id")
            .GetUInt32();

    private static async Task<uint[]> HeldGears(Player player, uint master) =>
        [
            .. (await player.Get("api/gear"))
                .Data.GetProperty("gears")
                .EnumerateArray()
                .Where(g => g.GetProperty("master_gear_id").GetUInt32() == master)
                .Select(g => g.GetProperty("id").GetUInt32()),
        ];

    private static Task<Dictionary<uint, uint[]>> VekSlots(Player player) => Slots(player, "vek_slots", "vek_id");

    private static Task<Dictionary<uint, uint[]>> GearSlots(Player player) => Slots(player, "gear_slots", "gear_id");

    // Every character's slot contents, in slot order; the records must come in that order already.
    private static async Task<Dictionary<uint, uint[]>> Slots(Player player, string list, string field)
    {
        var records = (await player.Get("api/character")).Data.GetProperty(list).EnumerateArray().ToList();
        // GroupBy keeps the order of the records within a group, so the check inside sees them as
        // the server sent them. Slots that are missing, doubled or out of order fail any test that
        // reads through here.
        return records
            .GroupBy(s => s.GetProperty("character_id").GetUInt32())
            .ToDictionary(
                group => group.Key,
                group =>
                {
                    Assert.Equal([1u, 2u, 3u], group.Select(s => s.GetProperty("slot_id").GetUInt32()));
                    return group.Select(s => s.GetProperty(field).GetUInt32()).ToArray();
                }
            );
    }

    /// <summary>
    /// The position in the argument list decides the place: index 0 becomes slot 1, index 2 becomes
    /// slot 3. Party(player, 2, first, 0, third) thus sends places 1 to 3 of party 2 with the
    /// middle one empty.
    /// </summary>
    private static PartyUpdateRequestPayload Party(Player player, uint party, uint a, uint b, uint c) =>
        new()
        {
            party_characters =
            [
                .. new[] { a, b, c }.Select(
                    (id, i) =>
                        new PartySlotStruct
                        {
                            player_id = player.NumericId,
                            party_id = party,
                            slot_id = (uint)i + 1,
                            character_id = id,
                        }
                ),
            ],
        };

    /// <summary>
    /// Fills all three slots of one character, with 0 for a slot to be left empty. What the
    /// character wore before is replaced, not added to.
    /// </summary>
    private static CharacterVEKSlotRequestPayload Veks(Player player, uint character, uint a, uint b, uint c) =>
        new()
        {
            vek_slots =
            [
                .. new[] { a, b, c }.Select(
                    (id, i) =>
                        new VEKSlotStruct
                        {
                            player_id = player.NumericId,
                            character_id = character,
                            slot_id = (uint)i + 1,
                            vek_id = id,
                        }
                ),
            ],
        };

    /// <summary>
    /// The gear counterpart of Veks, with the same numbering from 1 and the same use of 0.
    /// </summary>
    private static CharacterGearSlotRequestPayload Gears(Player player, uint character, uint a, uint b, uint c) =>
        new()
        {
            gear_slots =
            [
                .. new[] { a, b, c }.Select(
                    (id, i) =>
                        new GearSlotStruct
                        {
                            player_id = player.NumericId,
                            character_id = character,
                            slot_id = (uint)i + 1,
                            gear_id = id,
                        }
                ),
            ],
        };
}
