/*
 * Exercises the training routes for gears, weapons and characters over a test world whose master
 * tables are small enough to work out results by hand. A test starts its own world, with the kit
 * set before the player is created, then looks up the record ids the server assigned, posts a
 * request and compares the JSON answer with numbers that follow from Files. Refusals are checked
 * by taking a snapshot of the world before the requests and comparing it afterwards, so a refused
 * request must leave no trace. The request builders near the tests differ in one respect that
 * matters: some take the ids of held records, others the ids of master items.
 */
using System.Text.Json;
using Server.Players;
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>
/// Gear reinforcement, weapon evolution, character growth and resets. The player holds five gears (masters 1 1 7 3
/// 5: a skill-less pair, skill 1, a skill material and a plain material), a spare weapon 10 at its rarity's only
/// level that evolves into 11, spare weapon 13 of its stars, experience items, reset items and two seals of group 1.
/// </summary>
public sealed class TrainingStepTests
{
    /// <summary>
    /// Written into the gear and character rarity rows below, so it is the top level of both. The
    /// Character rows carry the same 3 as a literal and have to change together with it, as do the
    /// expected amounts of experience in the tests.
    /// </summary>
    public const int LevelCap = 3;
    /// <summary>
    /// Master item ids, which must match the rows of the Item table below. They are not record ids:
    /// a request that spends an item needs the id of the held record, found through Ids.
    /// </summary>
    const uint Large = 3;
    const uint Medium = 2;
    const uint Small = 1;
    const uint Seal = 7;
    const uint LevelReset = 12;
    const uint LimitReset = 13;

    /// <summary>The master rows of training beside the small world's own; each character level n needs 100 (n - 1).</summary>
    public static readonly Dictionary<string, string> Files = new()
    {
        ["Gear"] =
            "id,category,master_gear_rarity_id,master_gear_level_id,master_personal_skill_id\n"
            + "1,normal,1,1,0\n7,normal,1,1,1\n3,reinforce_skill,1,1,0\n5,reinforce,1,1,0\n",
        ["GearRarity"] =
            $"id,rarity,max_gear_level,gain_tip,reinforce_gain_exp,sell_gain_crenn\n1,1,{LevelCap},5,40,80\n",
        ["GearLevel"] =
            "id,gear_level,necessary_exp,reinforce_gain_exp,sell_gain_crenn\n1,1,0,8,15\n1,2,27,16,30\n1,3,85,24,45\n",
        ["GearReinforcePrice"] = "master_gear_rarity_id,gear_level,necessary_crenn\n1,1,48\n1,2,56\n1,3,64\n",
        ["PersonalSkill"] = "id,master_personal_skill_add_level_id\n1,1\n",
        ["PersonalSkillAddLevel"] = "id,add_level,effect_value_add_ratio\n1,1,0\n1,2,0\n1,3,0\n",
        ["GearSkillLevelUpRatioMaterial"] = "master_gear_rarity_id,ratio\n1,200\n",
        ["GearSkillLevelUpRatioBase"] = "master_gear_rarity_id,personal_skill_level,ratio\n1,1,9800\n1,2,9800\n1,3,0\n",
        ["GemCost"] = "type,amount\nCRENN,1000\n",
        ["VEK"] =
            "id,attributes,category,master_vek_rarity_id,master_vek_level_id,evolution_type,evolution_target_vek_id\n"
            + "1,FIRE,NORMAL,1,1,NORMAL,0\n3,FIRE,NORMAL,1,1,NORMAL,0\n4,FIRE,NORMAL,2,1,NORMAL,0\n"
            + "5,FIRE,NORMAL,2,1,NORMAL,0\n10,FIRE,NORMAL,1,1,NORMAL,11\n11,FIRE,NORMAL,2,2,NORMAL,0\n"
            + "13,FIRE,NORMAL,1,1,NORMAL,0\n14,FIRE,EVOLUTION,1,1,NORMAL,11\n",
        ["VEKRarity"] = "id,rarity,max_vek_level,gain_tip,sell_gain_crenn\n1,1,1,5,100\n2,2,30,15,300\n",
        ["VEKEvolutionPrice"] = "master_vek_rarity_id,necessary_crenn\n1,2000\n",
        // The evolved weapon's own curve runs past its rarity's maximum of 30.
        ["VEKLevel"] =
            "id,vek_level,necessary_exp,sell_gain_crenn\n1,1,0,20\n1,2,0,40\n2,1,0,0\n2,30,2900,0\n2,31,3000,0\n",
        ["Item"] =
            "id,category,value\n1,CHARACTER_EXP_SMALL,100\n2,CHARACTER_EXP_MEDIUM,500\n3,CHARACTER_EXP_LARGE,2500\n"
            + "7,CHARACTER_LIMIT_BREAK,1\n8,VEK_BOX_EXPAND,5\n12,CHARACTER_EXP_RESET,1\n13,CHARACTER_LIMIT_BREAK_RESET,1\n",
        ["Character"] =
            "id,master_character_group_id,master_character_rarity_id,master_character_level_id,max_character_level\n"
            + "1,1,3,1,3\n2,2,3,1,3\n3,3,3,1,3\n",
        ["CharacterRarity"] =
            $"id,rarity,master_character_level_id,max_character_level,limit_break_count\n3,3,1,{LevelCap},4\n",
        ["CharacterLevel"] =
            "id,character_level,necessary_exp\n"
            + string.Concat(Enumerable.Range(1, 23).Select(level => $"1,{level},{100 * (level - 1)}\n")),
        ["CharacterLimitBreakGroup"] = "id,master_character_group_id,master_character_rarity_id\n1,1,3\n",
    };

    /// <summary>
    /// Replaces only the lists named here, so Crenn, gems and whatever else the given kit holds
    /// stay as they were. Tests address gears and weapons by master id, and some rely on the order
    /// of these lists. Weapon 4 has two stars while 10 and 13 have one, which makes it the wrong
    /// material for evolving 10.
    /// </summary>
    public static StarterKit Kit(StarterKit kit) =>
        kit with
        {
            Gears = [1, 1, 7, 3, 5],
            Veks = [10, 13, 4],
            VekStacks = [],
            Items =
            [
                new(Small, 5),
                new(Medium, 2),
                new(Large, 1),
                new(Seal, 2),
                new(LevelReset, 1),
                new(LimitReset, 1),
            ],
        };

    /// <summary>
    /// The optional change is applied on top of Kit, so a test states only what differs from the
    /// usual holdings. The caller owns the returned world and has to dispose of it, which the tests
    /// do with await using.
    /// </summary>
    static async Task<(TestWorld world, Player player)> Start(Func<StarterKit, StarterKit>? change = null)
    {
        var world = await TestWorld.Start(tables: Files);
        // The kit must be in place before NewPlayer runs, because the player's holdings come from
        // it.
        world.Server.Options.Kit = (change ?? (kit => kit))(Kit(world.Server.Options.Kit));
        return (world, await world.NewPlayer());
    }

    /// <summary>
    /// Reads the list from the server at each call, so a check made after a request sees the stored
    /// state and not the answer of that request. The array is copied into a list, which lets
    /// callers index it.
    /// </summary>
    static async Task<List<JsonElement>> List(Player player, string route, string field) =>
        [.. (await player.Get(route)).Data.GetProperty(field).EnumerateArray()];

    // The held records of one master, in the order the server keeps them (the kit's own order).
    static async Task<uint[]> Ids(Player player, string route, string field, string master, uint masterId) =>
        [
            .. (await List(player, route, field))
                .Where(record => record.GetProperty(master).GetUInt32() == masterId)
                .Select(record => record.GetProperty("id").GetUInt32()),
        ];

    /// <summary>
    /// Adds up the records of that master item and gives 0 when there is none, so a spent item
    /// counts as 0 whether its record is gone or stays with an amount of 0.
    /// </summary>
    static async Task<int> Held(Player player, uint masterItemId) =>
        (await List(player, ApiRoutes.Item, "items"))
            .Where(item => item.GetProperty("master_item_id").GetUInt32() == masterItemId)
            .Sum(item => item.GetProperty("amount").GetInt32());

    static async Task<JsonElement> Profile(Player player) =>
        (await player.Get(ApiRoutes.Home)).Data.GetProperty("player");

    /// <summary>
    /// Takes record ids and gives each one an entry of amount 1. An id passed twice therefore
    /// becomes two entries, which is how the test below names one material twice.
    /// </summary>
    static object Gears(uint target, int gems, params uint[] materials) =>
        new GearReinforceRequestPayload
        {
            base_gear_id = target,
            material_gear_amounts = [.. materials.Select(id => new GearAmountStruct { gear_id = id, amount = 1 })],
            gem_amount = gems,
        };

    [Fact]
    public async Task Gear_reinforcement_pays_crenn_levels_to_the_cap_consumes_the_materials_and_refusals_change_nothing()
    {
        var (world, player) = await Start();
        await using var _ = world;
        var target = (await Ids(player, ApiRoutes.Gear, "gears", "master_gear_id", 7))[0];
        var skillMaterial = (await Ids(player, ApiRoutes.Gear, "gears", "master_gear_id", 3))[0];
        var plain = (await Ids(player, ApiRoutes.Gear, "gears", "master_gear_id", 5))[0];
        var crenn = (await Profile(player)).GetProperty("crenn").GetInt32();

        // Taken after the reads above and before the first refused request, so that a difference
        // can only come from the requests in the loop.
        var before = RouteRefusalTests.Snapshot(world);
        foreach (
            var refused in new[]
            {
                Gears(target, 0, target),
                Gears(target, 0, plain, plain),
                Gears(target, 1, plain),
                Gears(target, 0, 999),
            }
        )
            Assert.NotEqual(200, (await player.Post(ApiRoutes.GearReinforce, refused)).Code);
        Assert.Equal(before, RouteRefusalTests.Snapshot(world));

        // Both units are charged at the level the gear has when the request arrives. The first 48
        // experience already pass the 27 of level 2, yet the second unit costs 48 and not 56,
        // which makes 96 in all.
        var answer = (await player.Post(ApiRoutes.GearReinforce, Gears(target, 0, skillMaterial, plain))).Data;

        // Two units of (8 + 40) experience reach level 3 (85); each unit costs the level-1 price of 48.
        var gear = answer.GetProperty("gear");
        Assert.Equal(LevelCap, gear.GetProperty("level").GetInt32());
        Assert.Equal(crenn - 96, answer.GetProperty("player").GetProperty("crenn").GetInt32());
        // Each of the two units brings the rarity's gain_tip of 5, counted from a player who
        // starts with none.
        Assert.Equal(10, answer.GetProperty("player").GetProperty("tip").GetInt32());
        Assert.Equal(
            [skillMaterial, plain],
            answer.GetProperty("delete_gear_ids").EnumerateArray().Select(id => id.GetUInt32())
        );
        // The skill material and the base row of level 1 make (200 + 9800) / 100: a certain rise.
        Assert.True(answer.GetProperty("is_success_skill_level_up").GetBoolean());
        Assert.Equal(1, gear.GetProperty("additional_skill_level").GetInt32());
        // Reads the gears again, because delete_gear_ids only shows what the answer claims and not
        // that the record has left the player's holdings.
        Assert.Empty(await Ids(player, ApiRoutes.Gear, "gears", "master_gear_id", 5));
    }

    [Fact]
    public async Task The_skill_chance_reads_the_base_row_of_the_level_reached_by_the_targets_own_and_inherited_levels()
    {
        // Levels 1 and 2 are certain, level 3 reads 0: a target whose own added level were counted twice would read
        // the row of level 3 at its second rise and rise only by 2 percent.
        var (world, player) = await Start(kit => kit with { Gears = [7, 3, 3, 3] });
        await using var _ = world;
        var target = (await Ids(player, ApiRoutes.Gear, "gears", "master_gear_id", 7))[0];
        var materials = await Ids(player, ApiRoutes.Gear, "gears", "master_gear_id", 3);

        var levels = new List<int>();
        // The requests have to run one after another, since each reads the skill level left by the
        // one before. By the second, the gear has 96 experience against the 85 of level 3, so the
        // third meets a gear at its top level and must still be answered with one, as its skill
        // level is read here.
        foreach (var material in materials)
        {
            var answer = await player.Post(ApiRoutes.GearReinforce, Gears(target, 0, material));
            levels.Add(answer.Data.GetProperty("gear").GetProperty("additional_skill_level").GetInt32());
        }

        // The third step reads the row of level 3 (0 percent) plus the material's 2 percent.
        Assert.Equal(1, levels[0]);
        // Own level 1 and one inherited level read the row of level 2, and 9800 + 200 is again a
        // certain rise. The third result is left unchecked because it depends on chance.
        Assert.Equal(2, levels[1]);
    }

    [Fact]
    public async Task A_crenn_shortfall_is_paid_with_the_gems_the_game_computes_and_no_other_count()
    {
        var (world, player) = await Start(kit => kit with { Crenn = 50 });
        await using var _ = world;
        var target = (await Ids(player, ApiRoutes.Gear, "gears", "master_gear_id", 7))[0];
        var material = (await Ids(player, ApiRoutes.Gear, "gears", "master_gear_id", 5))[0];
        // Read before both refused requests, so the final check for one gem less also shows that
        // neither of them took any.
        var gems = (await player.Get("payment/balance")).Data.GetProperty("balance_total_gem").GetInt32();

        // 48 Crenn short by... nothing: 50 covers one unit, so no gem may be spent.
        Assert.Equal(400, (await player.Post(ApiRoutes.GearReinforce, Gears(target, 1, material))).Code);
        var covered = (await player.Post(ApiRoutes.GearReinforce, Gears(target, 0, material))).Data;
        // The 2 Crenn left here are the whole purse for the next step. The 48 experience just
        // gained pass the 27 of level 2, which moves the price to 56 and leaves 54 missing.
        Assert.Equal(2, covered.GetProperty("player").GetProperty("crenn").GetInt32());

        var second = (await Ids(player, ApiRoutes.Gear, "gears", "master_gear_id", 3))[0];
        // Level 2 costs 56: 54 short, one gem of 1000 Crenn.
        Assert.Equal(400, (await player.Post(ApiRoutes.GearReinforce, Gears(target, 0, second))).Code);
        var paid = (await player.Post(ApiRoutes.GearReinforce, Gears(target, 1, second))).Data;
        // The shortfall of 54 takes a whole gem worth 1000 Crenn, and the held 2 Crenn go as well.
        // The part of the gem that exceeds the shortfall is not paid out, so the result is 0 and
        // not 946.
        Assert.Equal(0, paid.GetProperty("player").GetProperty("crenn").GetInt32());
        Assert.Equal(gems - 1, (await player.Get("payment/balance")).Data.GetProperty("balance_total_gem").GetInt32());
    }

    [Fact]
    public async Task Evolution_keeps_the_record_takes_the_evolved_master_at_its_top_level_and_wants_its_stars_in_materials_of_its_stars()
    {
        var (world, player) = await Start();
        await using var _ = world;
        // Weapon 10 is held twice: once as a character's equipped weapon and once as the kit's
        // spare. The spare comes later in the server's order, hence Last and not the first entry.
        var weapon = (await Ids(player, ApiRoutes.Vek, "veks", "master_vek_id", 10)).Last();
        var sameStars = (await Ids(player, ApiRoutes.Vek, "veks", "master_vek_id", 13))[0];
        var otherStars = (await Ids(player, ApiRoutes.Vek, "veks", "master_vek_id", 4))[0];
        var crenn = (await Profile(player)).GetProperty("crenn").GetInt32();
        // Always evolves the spare weapon found above, so the calls differ only in their
        // materials. The arguments are record ids, not master ids.
        object Evolve(params uint[] materials) =>
            new VEKEvolutionRequestPayload
            {
                base_vek_id = weapon,
                material_vek_amounts = [.. materials.Select(id => new VEKAmountStruct { vek_id = id, amount = 1 })],
            };

        var before = RouteRefusalTests.Snapshot(world);
        Assert.NotEqual(200, (await player.Post(ApiRoutes.VekEvolve, Evolve(otherStars))).Code);
        // A right material does not make up for a wrong one beside it: the one-star weapon wants
        // exactly one one-star material, and the two-star weapon 4 spoils the list.
        Assert.NotEqual(200, (await player.Post(ApiRoutes.VekEvolve, Evolve(sameStars, otherStars))).Code);
        Assert.Equal(before, RouteRefusalTests.Snapshot(world));

        var answer = (await player.Post(ApiRoutes.VekEvolve, Evolve(sameStars))).Data;

        var vek = answer.GetProperty("vek");
        // The record id stays while the master changes from 10 to 11, so whatever refers to the
        // weapon by its record id still finds it.
        Assert.Equal((weapon, 11u), (vek.GetProperty("id").GetUInt32(), vek.GetProperty("master_vek_id").GetUInt32()));
        // Master 11 has rarity 2, whose maximum is 30, and curve 2, whose row for level 30 needs
        // 2900 experience. Taking the last row of the curve would give level 31 and 3000.
        Assert.Equal((30, 2900), (vek.GetProperty("level").GetInt32(), vek.GetProperty("exp").GetInt32()));
        Assert.Equal(crenn - 2000, answer.GetProperty("player").GetProperty("crenn").GetInt32());
        Assert.Equal([sameStars], answer.GetProperty("delete_vek_ids").EnumerateArray().Select(id => id.GetUInt32()));
    }

    /// <summary>
    /// Each case replaces only the rows of curve 2. In the last one there are rows on both sides of
    /// level 30, so taking the nearest row instead of requiring an exact one would be noticed.
    /// </summary>
    [Theory]
    // The evolved weapon's curve (group 2) skips every level up to its rarity's maximum of 30, or stops short of it.
    [InlineData("2,31,3000,0\n")]
    [InlineData("2,1,0,0\n2,20,1900,0\n")]
    [InlineData("2,1,0,0\n2,20,1900,0\n2,31,3000,0\n")]
    public async Task Evolution_refuses_unpaid_when_the_evolved_curve_has_no_row_at_its_maximum(string curve)
    {
        // Works on a copy because Files is shared by the class. The rows of curve 1 are repeated,
        // since the base weapon and its material still need them.
        var tables = new Dictionary<string, string>(Files)
        {
            ["VEKLevel"] = "id,vek_level,necessary_exp,sell_gain_crenn\n1,1,0,20\n1,2,0,40\n" + curve,
        };
        var world = await TestWorld.Start(tables: tables);
        await using var _ = world;
        // Start always uses Files, so its steps are repeated here with the changed tables, again
        // with the kit set before the player is created.
        world.Server.Options.Kit = Kit(world.Server.Options.Kit);
        var player = await world.NewPlayer();
        var weapon = (await Ids(player, ApiRoutes.Vek, "veks", "master_vek_id", 10)).Last();
        var sameStars = (await Ids(player, ApiRoutes.Vek, "veks", "master_vek_id", 13))[0];
        var before = RouteRefusalTests.Snapshot(world);

        var answer = await player.Post(
            ApiRoutes.VekEvolve,
            new VEKEvolutionRequestPayload
            {
                base_vek_id = weapon,
                material_vek_amounts = [new VEKAmountStruct { vek_id = sameStars, amount = 1 }],
            }
        );

        Assert.NotEqual(200, answer.Code);
        // The same request succeeds with the usual curve, so equality here means that neither the
        // 2000 Crenn nor the material was taken before the missing row was noticed.
        Assert.Equal(before, RouteRefusalTests.Snapshot(world));
    }

    [Fact]
    public async Task Evolution_refuses_a_base_outside_the_normal_category_and_changes_nothing()
    {
        // A material weapon at its top level whose row names a target all the same.
        var (world, player) = await Start(kit => kit with { Veks = [.. kit.Veks, 14] });
        await using var _ = world;
        var material = (await Ids(player, ApiRoutes.Vek, "veks", "master_vek_id", 14))[0];
        var sameStars = (await Ids(player, ApiRoutes.Vek, "veks", "master_vek_id", 13))[0];
        var before = RouteRefusalTests.Snapshot(world);

        var answer = await player.Post(
            ApiRoutes.VekEvolve,
            new VEKEvolutionRequestPayload
            {
                base_vek_id = material,
                material_vek_amounts = [new VEKAmountStruct { vek_id = sameStars, amount = 1 }],
            }
        );

        Assert.NotEqual(200, answer.Code);
        Assert.Equal(before, RouteRefusalTests.Snapshot(world));
    }

    /// <summary>
    /// Here id means the held item record, not the master item, so callers pass what Ids returned.
    /// Gains, further down, works the other way round.
    /// </summary>
    static object Reinforce(uint character, params (uint id, int amount)[] items) =>
        new CharacterReinforceRequestPayload
        {
            character_id = character,
            items = [.. items.Select(item => new CharacterReinforceItemStruct { id = item.id, amount = item.amount })],
        };

    [Fact]
    public async Task Character_growth_spends_experience_items_to_the_cap_and_a_seal_of_its_group_raises_the_cap_by_five()
    {
        var (world, player) = await Start();
        await using var _ = world;
        var characters = await List(player, ApiRoutes.Character, "characters");
        var first = characters[0].GetProperty("id").GetUInt32();
        var second = characters[1].GetProperty("id").GetUInt32();
        var small = (await Ids(player, ApiRoutes.Item, "items", "master_item_id", Small))[0];
        var seal = (await Ids(player, ApiRoutes.Item, "items", "master_item_id", Seal))[0];

        var before = RouteRefusalTests.Snapshot(world);
        // The kit holds 5 small items, so 6 are too many. The next request fails for another
        // reason: a seal is held, but it is not an experience item.
        Assert.NotEqual(200, (await player.Post(ApiRoutes.CharacterReinforce, Reinforce(first, (small, 6)))).Code);
        Assert.NotEqual(200, (await player.Post(ApiRoutes.CharacterReinforce, Reinforce(first, (seal, 1)))).Code);
        // The second character's group has no seal.
        Assert.NotEqual(
            200,
            (
                await player.Post(
                    ApiRoutes.CharacterLimitBreak,
                    new CharacterLimitBreakRequestPayload { character_id = second }
                )
            ).Code
        );
        Assert.Equal(before, RouteRefusalTests.Snapshot(world));

        var grown = (await player.Post(ApiRoutes.CharacterReinforce, Reinforce(first, (small, 3)))).Data;
        Assert.Equal(LevelCap, grown.GetProperty("character").GetProperty("level").GetInt32());
        // Three items of 100 give 300 experience, enough for level 4, but the level stops at the
        // cap of 3. The experience is kept in full and not trimmed to the 200 of level 3, and the
        // growth after the limit break builds on it.
        Assert.Equal(300, grown.GetProperty("character").GetProperty("exp").GetInt32());
        Assert.Equal(2, Assert.Single(grown.GetProperty("items").EnumerateArray()).GetProperty("amount").GetInt32());
        // Two small items are left, so this is refused because the character stands at its cap and
        // not for want of items.
        Assert.NotEqual(200, (await player.Post(ApiRoutes.CharacterReinforce, Reinforce(first, (small, 1)))).Code);

        var broken = (
            await player.Post(
                ApiRoutes.CharacterLimitBreak,
                new CharacterLimitBreakRequestPayload { character_id = first }
            )
        ).Data;
        Assert.Equal(1, broken.GetProperty("character").GetProperty("limit_break_count").GetInt32());
        Assert.Equal(1, broken.GetProperty("item").GetProperty("amount").GetInt32());
        // 500 experience: level 6, within the new cap of 8.
        var past = (await player.Post(ApiRoutes.CharacterReinforce, Reinforce(first, (small, 2)))).Data;
        Assert.Equal(6, past.GetProperty("character").GetProperty("level").GetInt32());
    }

    /// <summary>
    /// States the list of items the client expects to get back, which the server compares with its
    /// own reckoning. The item ids are master ids such as Medium, not the ids of held records.
    /// </summary>
    static object Gains(uint character, params (uint item, int amount)[] gains) =>
        new CharacterInitLevelPostRequestPayload
        {
            character_id = character,
            gain_items = [.. gains.Select(gain => new ItemAmountStruct { item_id = gain.item, amount = gain.amount })],
        };

    [Fact]
    public async Task A_level_reset_gives_the_experience_back_largest_first_and_warns_of_a_list_that_differs()
    {
        var (world, player) = await Start();
        await using var _ = world;
        var first = (await List(player, ApiRoutes.Character, "characters"))[0].GetProperty("id").GetUInt32();
        var small = (await Ids(player, ApiRoutes.Item, "items", "master_item_id", Small))[0];
        var medium = (await Ids(player, ApiRoutes.Item, "items", "master_item_id", Medium))[0];
        // Gives 500 + 200 = 700 experience. The cap holds the level at 3, but the reset below
        // hands back all 700, so the experience beyond the cap counts too.
        await player.Post(ApiRoutes.CharacterReinforce, Reinforce(first, (medium, 1), (small, 2)));

        // Nothing to give back yet for the second character; a stale list for the first.
        var second = (await List(player, ApiRoutes.Character, "characters"))[1].GetProperty("id").GetUInt32();
        var before = RouteRefusalTests.Snapshot(world);
        Assert.NotEqual(200, (await player.Post(ApiRoutes.CharacterInitLevel, Gains(second))).Code);
        var stale = await player.Post(ApiRoutes.CharacterInitLevel, Gains(first, (Medium, 1)));
        // A list that differs gets code 300 with a message id, unlike the plain refusal above. The
        // snapshot after it shows that the reset item is not spent on such an answer.
        Assert.Equal(
            (300, Server.Training.CharacterResets.ChangedMessage),
            (stale.Code, stale.Json.GetProperty("message").GetUInt32())
        );
        Assert.Equal(before, RouteRefusalTests.Snapshot(world));

        // Largest first, 700 is no item of 2500, one of 500 and two of 100. Seven small items
        // would be worth the same but would not be the expected list.
        var reset = await player.Post(ApiRoutes.CharacterInitLevel, Gains(first, (Medium, 1), (Small, 2)));

        var character = reset.Data.GetProperty("character");
        Assert.Equal((1, 0), (character.GetProperty("level").GetInt32(), character.GetProperty("exp").GetInt32()));
        // Spent and returned items cancel out, back to the kit's 2 medium and 5 small ones. Only
        // the single level reset item is gone.
        Assert.Equal(
            (2, 5, 0),
            (await Held(player, Medium), await Held(player, Small), await Held(player, LevelReset))
        );
    }

    [Fact]
    public async Task A_limit_reset_gives_back_the_seals_and_the_experience_above_the_unbroken_cap()
    {
        var (world, player) = await Start();
        await using var _ = world;
        var first = (await List(player, ApiRoutes.Character, "characters"))[0].GetProperty("id").GetUInt32();
        var medium = (await Ids(player, ApiRoutes.Item, "items", "master_item_id", Medium))[0];
        // Refused because no limit has been broken yet. The kit has just one limit reset item, so
        // the accepted reset at the end depends on this request not using it up.
        Assert.NotEqual(200, (await player.Post(ApiRoutes.CharacterInitLimit, Gains(first))).Code);
        // Raises the cap from 3 to 8, without which the character could not reach level 8 below.
        await player.Post(
            ApiRoutes.CharacterLimitBreak,
            new CharacterLimitBreakRequestPayload { character_id = first }
        );
        // 700 experience: level 8 of the broken cap; 500 of it lies above the unbroken cap's 200.
        await player.Post(ApiRoutes.CharacterReinforce, Reinforce(first, (medium, 1)));
        var small = (await Ids(player, ApiRoutes.Item, "items", "master_item_id", Small))[0];
        await player.Post(ApiRoutes.CharacterReinforce, Reinforce(first, (small, 2)));

        // One seal for the one limit break, and one medium item for the 500 experience above the
        // cap. The two small items are not returned, as their 200 experience is what the character
        // keeps.
        var reset = await player.Post(ApiRoutes.CharacterInitLimit, Gains(first, (Seal, 1), (Medium, 1)));

        var character = reset.Data.GetProperty("character");
        Assert.Equal(
            (0, LevelCap, 200),
            (
                character.GetProperty("limit_break_count").GetInt32(),
                character.GetProperty("level").GetInt32(),
                character.GetProperty("exp").GetInt32()
            )
        );
        Assert.Equal((2, 2, 0), (await Held(player, Seal), await Held(player, Medium), await Held(player, LimitReset)));
    }
}
