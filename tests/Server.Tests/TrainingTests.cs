/*
 * Checks weapon enhancement through the server's route, from the experience and price of a
 * successful request to the refusals and the gems that cover a shortfall. Start builds a world
 * from TrainingTables, fills the starter kit and creates one player, and the other helpers read
 * that player's state back over the API or build requests from record ids. The price test also
 * runs the shared TrainingPrice rules beside the server, so both have to agree on the same
 * numbers.
 */
using System.Text.Json;
using Contracts.Rules;
using Server.Players;
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>
/// Weapon enhancement. A new player holds the characters' three weapons (equipped: masters 1, 3 and 10; the leader's
/// is 1), spare weapons of masters 2 (fire) and 11 (water), a stack of the fire material 21 and an evolution material. A level of rarity 1
/// costs 60 Crenn a unit, a gem pays 100 Crenn; levels are reached at 0, 30 and 100 experience, 3 at most.
/// </summary>
public sealed class TrainingTests
{
    const int UnitPrice = 60;
    const int CrennPerGem = 100;

    /// <summary>
    /// Both ratios count in ten-thousandths: a price ratio of 5000 halves the price and a success
    /// ratio of 10000 is certain. With both at 0 the Campaign entry is left out entirely, which is
    /// how most tests run.
    /// </summary>
    static Dictionary<string, string> TrainingTables(uint campaignRatio = 0, uint greatRatio = 0)
    {
        var tables = new Dictionary<string, string>
        {
            ["PlayerParameter"] = Tables.PlayerParameter,
            ["VEK"] =
                "id,attributes,category,master_vek_rarity_id,master_vek_level_id\n1,FIRE,NORMAL,1,1\n2,FIRE,NORMAL,1,1\n"
                + "3,FIRE,NORMAL,1,1\n10,FIRE,NORMAL,1,1\n11,WATER,NORMAL,1,1\n21,FIRE,REINFORCE,1,1\n"
                + "30,FIRE,EVOLUTION,1,1\n",
            ["VEKRarity"] = "id,rarity,max_vek_level,gain_tip,reinforce_gain_exp,sell_gain_crenn\n1,1,3,5,10,100\n",
            ["VEKLevel"] =
                "id,vek_level,necessary_exp,reinforce_gain_exp,sell_gain_crenn\n1,1,0,10,20\n1,2,30,20,40\n"
                + "1,3,100,30,60\n",
            ["VEKReinforcePrice"] = $"master_vek_rarity_id,vek_level,necessary_crenn\n1,1,{UnitPrice}\n1,2,70\n",
            ["GemCost"] = $"type,amount\nCRENN,{CrennPerGem}\n",
            ["DailyMission"] = "id,type,master_mission_reward_id\n2,VEK_REINFORCE,4\n",
        };
        if (campaignRatio > 0 || greatRatio > 0)
            tables["Campaign"] =
                "id,vek_reinforce_super_success_ratio,vek_reinforce_price_ratio\n"
                + $"1,{greatRatio},{campaignRatio}\n";
        return tables;
    }

    /// <summary>
    /// The parameters cover what tests vary, and the 3000 free gems are enough for the shortfalls
    /// they create. The kit is replaced before NewPlayer because the player's holdings come from
    /// it. The caller disposes of the world.
    /// </summary>
    static async Task<(TestWorld world, Player player)> Start(
        int crenn = 10000,
        uint campaignRatio = 0,
        uint greatRatio = 0,
        int stack = 4
    )
    {
        var world = await TestWorld.Start(tables: TrainingTables(campaignRatio, greatRatio));
        world.Server.Options.Kit = world.Server.Options.Kit with
        {
            Crenn = crenn,
            FreeGems = 3000,
            Veks = [2, 11],
            VekStacks = [new StarterVek(21, Amount: stack), new StarterVek(30)],
        };
        return (world, await world.NewPlayer());
    }

    static async Task<List<JsonElement>> Veks(Player player) =>
        [.. (await player.Get("api/vek")).Data.GetProperty("veks").EnumerateArray()];

    /// <summary>
    /// Finds the record id for a master id. Each master is held in one record only in this setup,
    /// so First is unambiguous; a master that is not held makes it throw.
    /// </summary>
    static async Task<uint> Id(Player player, uint master) =>
        (await Veks(player))
            .First(vek => vek.GetProperty("master_vek_id").GetUInt32() == master)
            .GetProperty("id")
            .GetUInt32();

    static async Task<JsonElement> Profile(Player player) => (await player.Get("api/home")).Data.GetProperty("player");

    /// <summary>
    /// Adds charged and free gems, so the checks do not depend on which kind the server spends
    /// first.
    /// </summary>
    static async Task<int> Gems(Player player) =>
        (await player.Get("payment/balance")).Data is var balance
            ? balance.GetProperty("balance_charge_gem").GetInt32() + balance.GetProperty("balance_free_gem").GetInt32()
            : 0;

    /// <summary>
    /// Targets and materials are record ids. Called without materials it sends an empty list, which
    /// one of the refusal cases needs.
    /// </summary>
    static VEKReinforceRequestPayload Reinforce(uint target, int gems, params (uint id, int amount)[] materials) =>
        new()
        {
            base_vek_id = target,
            gem_amount = gems,
            material_vek_amounts = [.. materials.Select(m => new VEKAmountStruct { vek_id = m.id, amount = m.amount })],
        };

    [Fact]
    public async Task Enhancing_adds_the_materials_experience_takes_the_price_and_consumes_the_materials()
    {
        var (world, player) = await Start();
        await using var _ = world;
        var leader = await Id(player, 1);
        var fire = await Id(player, 2);
        var water = await Id(player, 11);
        var stack = await Id(player, 21);
        var crenn = (await Profile(player)).GetProperty("crenn").GetInt32();

        var answer = await player.Post(ApiRoutes.VekReinforce, Reinforce(leader, 0, (fire, 1), (water, 1), (stack, 2)));

        Assert.Equal(200, answer.Code);
        var data = answer.Data;
        // Per unit 10 (level 1) + 10 (rarity), half as much again for fire: 30 + 20 (water) + 2 x 30.
        // 110 passes level 3, the most, whose threshold the experience stops at.
        Assert.Equal(100, data.GetProperty("vek").GetProperty("exp").GetInt32());
        Assert.Equal(3, data.GetProperty("vek").GetProperty("level").GetInt32());
        Assert.Equal(crenn - 4 * UnitPrice, data.GetProperty("player").GetProperty("crenn").GetInt32());
        Assert.Equal(4 * 5, data.GetProperty("player").GetProperty("tip").GetInt32());
        // Single weapons are used up and listed as deleted. The stack still has 2 of its 4 units
        // and is therefore reported as an updated amount instead.
        Assert.Equal([fire, water], data.GetProperty("delete_vek_ids").EnumerateArray().Select(id => id.GetUInt32()));
        var left = Assert.Single(data.GetProperty("update_vek_amounts").EnumerateArray());
        Assert.Equal((stack, 2), (left.GetProperty("vek_id").GetUInt32(), left.GetProperty("amount").GetInt32()));
        Assert.False(data.GetProperty("is_supper_success").GetBoolean());
        Assert.Equal(
            [2u],
            data.GetProperty("complete_master_daily_mission_ids").EnumerateArray().Select(id => id.GetUInt32())
        );
        // The answer alone would not prove that the result was stored, so the weapons are read
        // again.
        var held = await Veks(player);
        Assert.DoesNotContain(held, vek => vek.GetProperty("id").GetUInt32() == fire);
        Assert.Equal(3, held.First(vek => vek.GetProperty("id").GetUInt32() == leader).GetProperty("level").GetInt32());
    }

    [Fact]
    public async Task A_shortfall_is_paid_with_the_gems_it_costs_and_all_the_Crenn()
    {
        var (world, player) = await Start(crenn: 150);
        await using var _ = world;
        var leader = await Id(player, 1);
        var stack = await Id(player, 21);
        var gems = await Gems(player);

        // Four units cost 240: 90 short, one gem.
        var answer = await player.Post(ApiRoutes.VekReinforce, Reinforce(leader, 1, (stack, 4)));

        Assert.Equal(200, answer.Code);
        // The gem brings 100 Crenn for the missing 90, and the 10 left over are not paid out.
        Assert.Equal(0, answer.Data.GetProperty("player").GetProperty("crenn").GetInt32());
        Assert.Equal(gems - 1, await Gems(player));
        // All four units are used, so the stack moves from the updated amounts to the deleted
        // records.
        Assert.Empty(answer.Data.GetProperty("update_vek_amounts").EnumerateArray());
        Assert.Contains(stack, answer.Data.GetProperty("delete_vek_ids").EnumerateArray().Select(id => id.GetUInt32()));
    }

    /// <summary>
    /// The codes follow the kind of rule: 400 for amounts, lists or gems that do not add up, 403
    /// for a weapon the player does not hold, and 409 for a held weapon that cannot take the part
    /// it is given.
    /// </summary>
    public static TheoryData<string, int> Refusals =>
        new()
        {
            { "the target as material", 409 },
            { "an equipped material", 409 },
            { "a favourite material", 409 },
            { "a weapon not held", 403 },
            { "more than the stack", 400 },
            { "no units", 400 },
            { "two of a unique weapon", 400 },
            { "named twice", 400 },
            { "no material", 400 },
            { "an evolution material", 409 },
            { "a material as target", 409 },
            { "one gem too many", 400 },
            { "more than ten units", 400 },
        };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task An_enhancement_that_breaks_a_rule_is_refused_and_changes_nothing(string rule, int code)
    {
        // Eleven units in the stack let the last case ask for ten of them and one more weapon, so
        // it breaks the limit of ten units with materials that are really held.
        var (world, player) = await Start(stack: 11);
        await using var _ = world;
        var leader = await Id(player, 1);
        var second = await Id(player, 3);
        var fire = await Id(player, 2);
        var stack = await Id(player, 21);
        var evolution = await Id(player, 30);
        // Record ids are counted per player: one that this player does not hold stands for any other's.
        const uint foreign = 99999;
        // Has to happen before the state is recorded below, since it changes the weapon list
        // itself.
        if (rule == "a favourite material")
            await player.Post("api/vek/favorite", new VEKFavoritePostRequestPayload { vek_id = fire });
        // The texts must match those in Refusals. The last arm catches any text without an arm of
        // its own, so a new case added only to the list would silently run as the one with eleven
        // units.
        var request = rule switch
        {
            "the target as material" => Reinforce(leader, 0, (leader, 1)),
            "an equipped material" => Reinforce(leader, 0, (second, 1)),
            "a favourite material" => Reinforce(leader, 0, (fire, 1)),
            "a weapon not held" => Reinforce(leader, 0, (foreign, 1)),
            "more than the stack" => Reinforce(leader, 0, (stack, 12)),
            "no units" => Reinforce(leader, 0, (stack, 0)),
            "two of a unique weapon" => Reinforce(leader, 0, (fire, 2)),
            "named twice" => Reinforce(leader, 0, (stack, 1), (stack, 1)),
            "no material" => Reinforce(leader, 0),
            "an evolution material" => Reinforce(leader, 0, (evolution, 1)),
            "a material as target" => Reinforce(stack, 0, (fire, 1)),
            "one gem too many" => Reinforce(leader, 1, (fire, 1)),
            _ => Reinforce(leader, 0, (stack, 10), (fire, 1)),
        };
        // The body is compared as text, so a change to any field of any weapon shows up, not just
        // a missing record.
        var before = (await player.Get("api/vek")).Body;
        var crenn = (await Profile(player)).GetProperty("crenn").GetInt32();
        var gems = await Gems(player);

        Assert.Equal(code, (await player.Post(ApiRoutes.VekReinforce, request)).Code);

        Assert.Equal(before, (await player.Get("api/vek")).Body);
        Assert.Equal(crenn, (await Profile(player)).GetProperty("crenn").GetInt32());
        Assert.Equal(gems, await Gems(player));
    }

    [Fact]
    public async Task A_weapon_at_its_maximum_level_is_not_enhanced()
    {
        var (world, player) = await Start();
        await using var _ = world;
        var leader = await Id(player, 1);
        var stack = await Id(player, 21);
        // Four fire units of 30 give 120 experience, past the 100 of level 3, which is the
        // maximum. This uses up the stack, so the next request offers the spare fire weapon, a
        // material that is valid in itself.
        Assert.Equal(200, (await player.Post(ApiRoutes.VekReinforce, Reinforce(leader, 0, (stack, 4)))).Code);

        var again = await player.Post(ApiRoutes.VekReinforce, Reinforce(leader, 0, (await Id(player, 2), 1)));

        Assert.Equal(409, again.Code);
    }

    // The price and its gems as the client reckons them (the shared rules), held against what the server accepts: a
    // campaign ratio that does not divide evenly loses its fraction in single precision, and a shortfall of one
    // Crenn still costs a gem.
    public static TheoryData<int, uint, int, int, int> Prices =>
        new()
        {
            // units, campaign ratio, Crenn held, expected price, expected gems
            { 3, 0, 10000, 180, 0 },
            { 3, 0, 179, 180, 1 },
            { 4, 0, 140, 240, 1 },
            { 4, 0, 139, 240, 2 },
            { 7, 3333, 0, 139, 2 },
            { 9, 7777, 419, 419, 0 },
            { 9, 7777, 318, 419, 2 },
            { 10, 5000, 200, 300, 1 },
        };

    [Theory]
    [MemberData(nameof(Prices))]
    public async Task The_server_prices_as_the_client_does(
        int units,
        uint ratio,
        int crenn,
        int expectedPrice,
        int expectedGems
    )
    {
        // A ratio of 0 means no campaign here, so the plain price is used and the correction is
        // not called, matching the tables, which then have no Campaign entry.
        var price = ratio == 0 ? (long)UnitPrice * units : TrainingPrice.Corrected((long)UnitPrice * units, ratio);
        Assert.Equal(expectedPrice, price);
        Assert.Equal(expectedGems, TrainingPrice.GemsForShortfall(price, crenn, CrennPerGem));

        // A stack of 10 covers the largest number of units in the cases, which is also the most
        // one request may use.
        var (world, player) = await Start(crenn: crenn, campaignRatio: ratio, stack: 10);
        await using var _ = world;
        var leader = await Id(player, 1);
        var amounts = new[] { (await Id(player, 21), units) };

        // One gem too many is tried first. The accepted request needs the same units and Crenn, so
        // it also relies on the refusal having taken nothing.
        var wrong = await player.Post(ApiRoutes.VekReinforce, Reinforce(leader, expectedGems + 1, amounts));
        Assert.Equal(400, wrong.Code);
        var answer = await player.Post(ApiRoutes.VekReinforce, Reinforce(leader, expectedGems, amounts));
        Assert.Equal(200, answer.Code);
        // With a shortfall the Crenn end at 0, whatever part of the last gem is left over.
        // Otherwise the price is simply taken off: 10000 - 180 leaves 9820.
        Assert.Equal(
            Math.Max(0, crenn - expectedPrice),
            answer.Data.GetProperty("player").GetProperty("crenn").GetInt32()
        );
    }

    [Fact]
    public async Task A_great_success_gives_half_as_much_experience_again()
    {
        // A ratio of 10000 makes the great success certain, so the test does not depend on chance.
        var (world, player) = await Start(greatRatio: 10000);
        await using var _ = world;
        var leader = await Id(player, 1);

        // A water weapon on a fire target gets no bonus for its attribute, so the great success is
        // the only increase: 10 + 10 = 20, and half as much again is 30.
        var answer = await player.Post(ApiRoutes.VekReinforce, Reinforce(leader, 0, (await Id(player, 11), 1)));

        Assert.Equal(200, answer.Code);
        Assert.True(answer.Data.GetProperty("is_supper_success").GetBoolean());
        Assert.Equal(30, answer.Data.GetProperty("vek").GetProperty("exp").GetInt32());
    }
}
