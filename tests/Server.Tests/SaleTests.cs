/*
 * Drives the sale of weapons, gear and items and the widening of storage boxes through the
 * server's routes, then checks both the answer and what the server holds afterwards. Each test
 * calls Start for a world and a player of its own; sales then look up the row ids given to the
 * starter kit, since requests name rows and not master ids. Refusal tests read lists or balances
 * before the post and compare them after it, so a request that is half carried out fails. Expected
 * sums depend on the kit and the tables that Start passes on.
 */
using System.Text.Json;
using Server.Players;
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>
/// Sales and box expansions. A new player holds the characters' three weapons (equipped), one gear, spare weapons
/// of masters 1 (level 2), 20 (rarity 4) and a stack of five of master 21, and sellable items.
/// </summary>
public sealed class SaleTests
{
    /// <summary>
    /// Four are held and a sale accepts them; the expansion route refuses the same item with 400.
    /// </summary>
    const uint Herb = 502;
    /// <summary>
    /// One is held, yet selling it gives 409, so the refusal is for the item itself and not for a
    /// shortage.
    /// </summary>
    const uint Seal = 503;

    /// <summary>
    /// Tables given by a test replace the default of the same name as a whole. The kit is changed
    /// once the world runs but before NewPlayer, because the new player is the one who receives it;
    /// a later change would come too late. The caller owns the returned world and has to dispose
    /// it.
    /// </summary>
    static async Task<(TestWorld world, Player player)> Start(
        IReadOnlyDictionary<string, string>? tables = null,
        int freeGems = 3000
    )
    {
        // Set first so that a test's own PlayerParameter, as in the test of the caps, overwrites
        // it in the loop.
        var all = new Dictionary<string, string> { ["PlayerParameter"] = Tables.PlayerParameter };
        foreach (var (name, text) in tables ?? new Dictionary<string, string>())
            all[name] = text;
        var world = await TestWorld.Start(tables: all);
        var options = world.Server.Options;
        // Kit settings not named here keep their values. Tests count on these amounts: four herbs,
        // two weapon box items and one gear box item.
        options.Kit = options.Kit with
        {
            FreeGems = freeGems,
            VekStacks = [new StarterVek(1, Level: 2), new StarterVek(20), new StarterVek(21, Amount: 5)],
            Gears = [1, 2],
            Items =
            [
                new StarterItem(Herb, 4),
                new StarterItem(Seal, 1),
                new StarterItem(Tables.VekBoxItem, 2),
                new StarterItem(Tables.GearBoxItem, 1),
            ],
        };
        return (world, await world.NewPlayer());
    }

    /// <summary>
    /// Asks the server anew on each call, so it shows stored state. A missing field throws and
    /// fails the test.
    /// </summary>
    static async Task<List<JsonElement>> List(Player player, string route, string field) =>
        [.. (await player.Get(route)).Data.GetProperty(field).EnumerateArray()];

    /// <summary>
    /// Finds the row id that sales and favourites name. The last match is taken, so a spare listed
    /// after an equipped weapon of the same master is the one found; no match throws.
    /// </summary>
    static async Task<uint> Vek(Player player, uint master) =>
        (await List(player, "api/vek", "veks"))
            .Last(vek => vek.GetProperty("master_vek_id").GetUInt32() == master)
            .GetProperty("id")
            .GetUInt32();

    static async Task<uint> Item(Player player, uint master) =>
        (await List(player, "api/item", "items"))
            .First(item => item.GetProperty("master_item_id").GetUInt32() == master)
            .GetProperty("id")
            .GetUInt32();

    /// <summary>
    /// Reads the stored player again, which tells whether a sum in an earlier answer was really
    /// kept.
    /// </summary>
    static async Task<JsonElement> Profile(Player player) => (await player.Get("api/home")).Data.GetProperty("player");

    /// <summary>
    /// Rows go out just as given, neither merged nor checked, so repeated ids, zero amounts and an
    /// empty sale reach the server.
    /// </summary>
    static VEKSellRequestPayload SellVeks(params (uint id, int amount)[] amounts) =>
        new() { sell_vek_amounts = [.. amounts.Select(a => new VEKAmountStruct { vek_id = a.id, amount = a.amount })] };

    /// <summary>
    /// One request sells a single piece and part of a stack because the answer reports them apart:
    /// a row that is gone is in sold_vek_ids, a row that lives on is in update_vek_amounts with
    /// what is left, here 5 - 2 = 3.
    /// </summary>
    [Fact]
    public async Task Selling_weapons_pays_rarity_and_level_gains_removes_whole_pieces_and_shortens_stacks()
    {
        var (world, player) = await Start();
        await using var _ = world;
        var before = await Profile(player);
        var levelTwo = await Vek(player, 1);
        var stack = await Vek(player, 21);

        var answer = await player.Post(ApiRoutes.VekSell, SellVeks((levelTwo, 1), (stack, 2)));

        Assert.Equal(200, answer.Code);
        // (100 + 40) for the level-2 piece, 2 x (100 + 20) for the stack; tips 5 a piece.
        var crenn = before.GetProperty("crenn").GetInt32() + 140 + 240;
        Assert.Equal(crenn, answer.Data.GetProperty("player").GetProperty("crenn").GetInt32());
        // Three pieces at 5 each make 15, compared with the whole balance, so the player has to
        // start with no tips.
        Assert.Equal(15, answer.Data.GetProperty("player").GetProperty("tip").GetInt32());
        Assert.Equal([levelTwo], answer.Data.GetProperty("sold_vek_ids").EnumerateArray().Select(id => id.GetUInt32()));
        var update = Assert.Single(answer.Data.GetProperty("update_vek_amounts").EnumerateArray());
        Assert.Equal((stack, 3), (update.GetProperty("vek_id").GetUInt32(), update.GetProperty("amount").GetInt32()));
        var held = await List(player, "api/vek", "veks");
        Assert.DoesNotContain(held, vek => vek.GetProperty("id").GetUInt32() == levelTwo);
        Assert.Equal(3, held.First(vek => vek.GetProperty("id").GetUInt32() == stack).GetProperty("amount").GetInt32());
        Assert.Equal(crenn, (await Profile(player)).GetProperty("crenn").GetInt32());
    }

    /// <summary>
    /// A row not held gives 403, a held row whose state bars its sale 409, and a wrong amount or
    /// list of rows 400. A rule added here needs an arm in the switch of the test below, or it
    /// falls through to the empty sale.
    /// </summary>
    public static TheoryData<string, int> VekRefusals =>
        new()
        {
            { "not held", 403 },
            { "equipped", 409 },
            { "favourite", 409 },
            { "more than the stack", 400 },
            { "none", 400 },
            { "named twice", 400 },
            { "part of a unique piece", 400 },
            { "empty", 400 },
        };

    /// <summary>
    /// Where a request has two different rows, the sellable one comes first. A server that sold row
    /// by row and stopped at the bad one would have changed the list or the balance by then.
    /// </summary>
    [Theory]
    [MemberData(nameof(VekRefusals))]
    public async Task A_weapon_sale_that_breaks_a_rule_is_refused_and_sells_nothing(string rule, int code)
    {
        var (world, player) = await Start();
        await using var _ = world;
        var spare = await Vek(player, 20);
        var stack = await Vek(player, 21);
        // Counts on the list putting the characters' equipped weapons ahead of the kit's spares.
        var equipped = (await List(player, "api/vek", "veks"))[0].GetProperty("id").GetUInt32();
        if (rule == "favourite")
            await player.Post("api/vek/favorite", new VEKFavoritePostRequestPayload { vek_id = spare });
        // "named twice" asks for 3 + 2 = 5, exactly the stack, so the repeated id is refused and
        // not the total. "more than the stack" asks for 6 of 5, and "part of a unique piece" for 2
        // of a weapon held as one piece.
        var request = rule switch
        {
            "not held" => SellVeks((spare, 1), (999, 1)),
            "equipped" => SellVeks((spare, 1), (equipped, 1)),
            "favourite" => SellVeks((stack, 1), (spare, 1)),
            "more than the stack" => SellVeks((spare, 1), (stack, 6)),
            "none" => SellVeks((spare, 1), (stack, 0)),
            "named twice" => SellVeks((stack, 3), (stack, 2)),
            "part of a unique piece" => SellVeks((spare, 2)),
            _ => SellVeks(),
        };
        // Read after the favourite is set; read earlier, the mark itself could show up as a change
        // made by the sale.
        var veks = (await player.Get("api/vek")).Body;
        var crenn = (await Profile(player)).GetProperty("crenn").GetInt32();

        Assert.Equal(code, (await player.Post(ApiRoutes.VekSell, request)).Code);

        Assert.Equal(veks, (await player.Get("api/vek")).Body);
        Assert.Equal(crenn, (await Profile(player)).GetProperty("crenn").GetInt32());
    }

    [Fact]
    public async Task Gear_is_sold_unless_it_is_a_favourite_or_not_held()
    {
        var (world, player) = await Start();
        await using var _ = world;
        var gears = await List(player, "api/gear", "gears");
        var first = gears[0].GetProperty("id").GetUInt32();
        var second = gears[1].GetProperty("id").GetUInt32();
        var sale = new GearSellRequestPayload
        {
            sell_gear_amounts = [new GearAmountStruct { gear_id = first, amount = 1 }],
        };
        // Read before the two refused sales, so the final gain of exactly 95 also shows that
        // neither of them paid anything.
        var crenn = (await Profile(player)).GetProperty("crenn").GetInt32();

        sale.sell_gear_amounts = [new GearAmountStruct { gear_id = 999, amount = 1 }];
        Assert.Equal(403, (await player.Post(ApiRoutes.GearSell, sale)).Code);
        // Marks the second gear and leaves the first free for the sale that has to succeed.
        await player.Post("api/gear/favorite", new GearFavoritePostRequestPayload { gear_id = second });
        sale.sell_gear_amounts = [new GearAmountStruct { gear_id = second, amount = 1 }];
        Assert.Equal(409, (await player.Post(ApiRoutes.GearSell, sale)).Code);
        sale.sell_gear_amounts = [new GearAmountStruct { gear_id = first, amount = 1 }];
        var answer = await player.Post(ApiRoutes.GearSell, sale);

        Assert.Equal(200, answer.Code);
        // 80 for the rarity and 15 for the level.
        Assert.Equal(crenn + 95, answer.Data.GetProperty("player").GetProperty("crenn").GetInt32());
        Assert.Equal([second], (await List(player, "api/gear", "gears")).Select(g => g.GetProperty("id").GetUInt32()));
    }

    // A sale counts towards the week it is made in: once the week has turned, last week's drawn sale missions are
    // gone with their week and the answer tells of none of them.
    [Theory]
    [InlineData(0, new uint[] { 10, 11 })]
    [InlineData(7, new uint[0])]
    public async Task A_sale_completes_only_the_weeks_own_sale_missions(int daysLater, uint[] told)
    {
        // One sale is enough to complete both sale missions, 10 and 11. Missions 20 and 21 are of
        // another type and are not expected in the answer in either week.
        var (world, player) = await Start(
            new Dictionary<string, string>
            {
                ["MissionReward"] = "id,number,type,value,level,amount\n3,1,CRENN,0,0,70\n",
                ["WeeklyMission"] =
                    "id,type,master_mission_reward_id\n10,VEK_SELL,3\n11,VEK_SELL,3\n"
                    + "20,MISSION_COMPLETE_COUNT,3\n21,MISSION_COMPLETE_COUNT,3\n",
            }
        );
        await using var _ = world;
        // The draw has to come before the clock moves, since the missions belong to the week they
        // are drawn in; seven days later the sale falls in the next week.
        Assert.Equal(200, (await player.Post("/api/weekly-mission/draw", new { })).Code);
        world.Clock.Now = TestWorld.Noon.AddDays(daysLater);

        var answer = await player.Post(ApiRoutes.VekSell, SellVeks((await Vek(player, 20), 1)));

        // The sale succeeds in both weeks; the weeks differ in the missions told.
        Assert.Equal(200, answer.Code);
        Assert.Equal(
            told,
            answer
                .Data.GetProperty("complete_master_weekly_mission_ids")
                .EnumerateArray()
                .Select(id => id.GetUInt32())
                .Order()
        );
    }

    [Fact]
    public async Task Gains_past_the_caps_are_lost_and_the_balance_stays_at_the_cap()
    {
        // Replaces the default row through Start and puts the caps at 15100 crenn and 8 tips, low
        // enough for one weapon to pass both.
        var limits = new Dictionary<string, string>
        {
            ["PlayerParameter"] = "id,max_vek,max_gear,max_crenn,max_tip\n1,500,500,15100,8\n",
        };
        var (world, player) = await Start(limits);
        await using var _ = world;
        var crenn = (await Profile(player)).GetProperty("crenn").GetInt32();
        // Guards the premise: a player already at the cap would meet the check below without the
        // sale having paid anything.
        Assert.True(crenn < 15100);

        var answer = await player.Post(ApiRoutes.VekSell, SellVeks((await Vek(player, 20), 1)));

        // Passing a cap does not refuse the sale. The weapon goes and the gain is cut to the room
        // that was left.
        Assert.Equal(200, answer.Code);
        Assert.Equal(15100, answer.Data.GetProperty("player").GetProperty("crenn").GetInt32());
        Assert.Equal(8, answer.Data.GetProperty("player").GetProperty("tip").GetInt32());
    }

    [Fact]
    public async Task Selling_items_returns_every_changed_stack_with_zero_for_one_sold_out()
    {
        var (world, player) = await Start();
        await using var _ = world;
        var herb = await Item(player, Herb);
        var boxes = await Item(player, Tables.VekBoxItem);
        var sale = new ItemSellPostRequestPayload
        {
            item_amounts =
            [
                new ItemAmountStruct { item_id = herb, amount = 3 },
                new ItemAmountStruct { item_id = boxes, amount = 2 },
            ],
        };
        var crenn = (await Profile(player)).GetProperty("crenn").GetInt32();

        var answer = await player.Post(ApiRoutes.ItemSell, sale);

        Assert.Equal(200, answer.Code);
        // Both sums cover the request as a whole, three herbs and two box items together.
        Assert.Equal(crenn + 150, answer.Data.GetProperty("player").GetProperty("crenn").GetInt32());
        Assert.Equal(3, answer.Data.GetProperty("player").GetProperty("tip").GetInt32());
        // 4 - 3 leaves one herb and 2 - 2 leaves no boxes. The pairs are compared in sequence, so
        // the answer has to keep the order of the request.
        Assert.Equal(
            [(herb, 1), (boxes, 0)],
            answer
                .Data.GetProperty("items")
                .EnumerateArray()
                .Select(item => (item.GetProperty("id").GetUInt32(), item.GetProperty("amount").GetInt32()))
        );
        // The row with zero exists in the answer alone, to tell the client to drop the stack; the
        // stored list no longer has it.
        Assert.DoesNotContain(await List(player, "api/item", "items"), i => i.GetProperty("id").GetUInt32() == boxes);
    }

    /// <summary>
    /// A valid sale of one herb stands ahead of the offending row, so the unchanged item list shows
    /// that the request is taken whole or not at all.
    /// </summary>
    [Theory]
    [InlineData("limit-break seal", 409)]
    [InlineData("more than held", 400)]
    [InlineData("not held", 403)]
    public async Task An_item_sale_that_breaks_a_rule_is_refused_and_sells_nothing(string rule, int code)
    {
        var (world, player) = await Start();
        await using var _ = world;
        var herb = await Item(player, Herb);
        // "more than held" names the herb stack a second time with 5, which is over the 4 held
        // even by itself.
        var other = rule switch
        {
            "limit-break seal" => new ItemAmountStruct { item_id = await Item(player, Seal), amount = 1 },
            "more than held" => new ItemAmountStruct { item_id = herb, amount = 5 },
            _ => new ItemAmountStruct { item_id = 999, amount = 1 },
        };
        var items = (await player.Get("api/item")).Body;

        var answer = await player.Post(
            ApiRoutes.ItemSell,
            new ItemSellPostRequestPayload
            {
                item_amounts = [new ItemAmountStruct { item_id = herb, amount = 1 }, other],
            }
        );

        Assert.Equal(code, answer.Code);
        Assert.Equal(items, (await player.Get("api/item")).Body);
    }

    /// <summary>
    /// A unit is five slots, but the last unit on offer also takes the remainder. The box goes from
    /// 100 to 105 by item, then by 7 to 112 for the price of one unit. The units on offer are the
    /// room divided by five, rounded down: 12 gives 2, and 7 gives 1.
    /// </summary>
    [Fact]
    public async Task An_expansion_by_items_or_gems_widens_the_box_by_whole_units_and_fills_the_rest_of_the_room_at_the_ceiling()
    {
        var (world, player) = await Start();
        await using var _ = world;
        // Three units are also more than the two box items held, yet the code is 400 and not the
        // 412 of a shortage, so the limit of the offer is what decides.
        var byItem = new PlayerExpandRequestPayload { master_item_id = Tables.VekBoxItem, amount = 3 };
        // Twelve slots are left below the ceiling of 112: the modal offers at most two units of five.
        Assert.Equal(400, (await player.Post(ApiRoutes.PlayerExpand, byItem)).Code);
        byItem.amount = 1;

        var first = await player.Post(ApiRoutes.PlayerExpand, byItem);

        Assert.Equal(200, first.Code);
        Assert.Equal(PlayerFactory.StorageSize + 5, first.Data.GetProperty("player").GetProperty("max_vek").GetInt32());
        Assert.Equal(1, first.Data.GetProperty("item").GetProperty("amount").GetInt32());
        var gems = first.Data.GetProperty("gem").GetInt32();

        var byGems = new PlayerExpandRequestPayload
        {
            master_item_id = Tables.VekBoxItem,
            amount = 1,
            use_gem = true,
        };
        // Seven slots are left: the modal shows all seven at the price of one unit, and two units are more than it
        // offers.
        byGems.amount = 2;
        Assert.Equal(400, (await player.Post(ApiRoutes.PlayerExpand, byGems)).Code);
        byGems.amount = 1;
        var second = await player.Post(ApiRoutes.PlayerExpand, byGems);

        Assert.Equal(200, second.Code);
        Assert.Equal(Tables.BoxCeiling, second.Data.GetProperty("player").GetProperty("max_vek").GetInt32());
        Assert.Equal(gems - Tables.ExpandGems, second.Data.GetProperty("gem").GetInt32());
        Assert.True(second.Data.GetProperty("use_gem").GetBoolean());
        // One box item is still held, so the 409 comes from the full box and not from a lack of
        // items.
        Assert.Equal(409, (await player.Post(ApiRoutes.PlayerExpand, byItem)).Code);
        Assert.Equal(PlayerFactory.StorageSize, (await Profile(player)).GetProperty("max_gear").GetInt32());
    }

    /// <summary>
    /// Zero units is a valid request that changes nothing, unlike a negative count, which is
    /// refused with 400.
    /// </summary>
    [Fact]
    public async Task An_expansion_of_no_units_the_count_sent_when_a_unit_costs_no_gems_buys_nothing()
    {
        var (world, player) = await Start();
        await using var _ = world;
        var before = await Profile(player);
        var items = (await player.Get("api/item")).Body;

        var answer = await player.Post(
            ApiRoutes.PlayerExpand,
            new PlayerExpandRequestPayload
            {
                master_item_id = Tables.GearBoxItem,
                amount = 0,
                use_gem = true,
            }
        );

        Assert.Equal(200, answer.Code);
        Assert.Equal(
            before.GetProperty("max_gear").GetInt32(),
            answer.Data.GetProperty("player").GetProperty("max_gear").GetInt32()
        );
        Assert.Equal(items, (await player.Get("api/item")).Body);
    }

    [Fact]
    public async Task An_expansion_reports_the_missions_reached_once()
    {
        // Mission 7 is reached by one comment. Mission 8 asks for 99 and stays open, so the answer
        // must leave out missions not yet reached.
        var missions = new Dictionary<string, string>
        {
            ["Mission"] = "id,type,value,parent_master_mission_id\n7,COMMENT,1,0\n8,VEK_COLLECT,99,0\n",
        };
        var (world, player) = await Start(missions);
        await using var _ = world;
        // The profile's comment reaches mission 7 in an answer that tells no missions; the expansion's tells it.
        Assert.Equal(200, (await player.Post("api/player/edit", new { name = "Ada", comment = "灯り" })).Code);
        var byItem = new PlayerExpandRequestPayload { master_item_id = Tables.VekBoxItem, amount = 1 };

        var first = await player.Post(ApiRoutes.PlayerExpand, byItem);
        // Spends the second of the kit's two box items; with one fewer this post would be refused
        // for want of items.
        var second = await player.Post(ApiRoutes.PlayerExpand, byItem);

        Assert.Equal(new uint[] { 7 }, Completed(first.Data));
        Assert.Empty(Completed(second.Data));
    }

    /// <summary>
    /// The list has to be present even when no mission was reached, as a missing field throws.
    /// </summary>
    static uint[] Completed(JsonElement data) =>
        [.. data.GetProperty("complete_master_mission_ids").EnumerateArray().Select(id => id.GetUInt32())];

    [Theory]
    [InlineData("not an expansion item", 400)]
    [InlineData("negative units", 400)]
    [InlineData("more items than held", 412)]
    [InlineData("too few gems", 412)]
    [InlineData("no gem price", 409)]
    public async Task An_expansion_that_breaks_a_rule_is_refused_and_changes_nothing(string rule, int code)
    {
        // A GemCost table of headings alone replaces the default, which leaves the expansion
        // without a price.
        var prices = rule == "no gem price" ? new Dictionary<string, string> { ["GemCost"] = "type,amount\n" } : null;
        // Two units cost twice ExpandGems, so one gem less is the narrowest shortage.
        var (world, player) = await Start(prices, freeGems: rule == "too few gems" ? 2 * Tables.ExpandGems - 1 : 3000);
        await using var _ = world;
        // The last arm serves both "too few gems" and "no gem price": the request is the same and
        // the world differs. "more items than held" asks for two units with one gear box item in
        // the kit.
        var request = rule switch
        {
            "not an expansion item" => new PlayerExpandRequestPayload { master_item_id = Herb, amount = 1 },
            "negative units" => new PlayerExpandRequestPayload { master_item_id = Tables.VekBoxItem, amount = -1 },
            "more items than held" => new PlayerExpandRequestPayload
            {
                master_item_id = Tables.GearBoxItem,
                amount = 2,
            },
            _ => new PlayerExpandRequestPayload
            {
                master_item_id = Tables.GearBoxItem,
                amount = 2,
                use_gem = true,
            },
        };
        var before = await Profile(player);
        var items = (await player.Get("api/item")).Body;
        // The total is compared as well as the boxes and items, so gems taken for a refused
        // expansion would show.
        var balance = (await player.Get("payment/balance")).Data.GetProperty("balance_total_gem").GetInt32();

        Assert.Equal(code, (await player.Post(ApiRoutes.PlayerExpand, request)).Code);

        Assert.Equal(
            before.GetProperty("max_gear").GetInt32(),
            (await Profile(player)).GetProperty("max_gear").GetInt32()
        );
        Assert.Equal(
            before.GetProperty("max_vek").GetInt32(),
            (await Profile(player)).GetProperty("max_vek").GetInt32()
        );
        Assert.Equal(items, (await player.Get("api/item")).Body);
        Assert.Equal(balance, (await player.Get("payment/balance")).Data.GetProperty("balance_total_gem").GetInt32());
    }
}
