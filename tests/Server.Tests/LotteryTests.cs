using System.Text.Json;
using Server.Lottery;
using Server.Master;
using Server.Tests.Support;

namespace Server.Tests;

public sealed class LotteryTests
{
    private const uint Forge = 1;
    private const uint Single = 101;
    private const uint Eleven = 102;
    private const uint PaidOnly = 103;
    private const uint Ticket = 104;
    private const uint StepUp = 8;
    private const uint StepPrice = 801;
    private const uint Closed = 9;
    private const uint Friends = 2;
    private const uint FriendsSingle = 301;
    private const uint VekTicket = 10;
    private const int StarterGems = 3000;

    // A small forge: rarity 3 weighs 75, rarity 4 20 and rarity 5 5 in a hundred; a step-up whose first eleven costs
    // 250, then 400, then its own 500; a closed lottery; and a lottery of one character already held.
    internal static readonly Dictionary<string, string> LotteryFiles = new()
    {
        ["Lottery"] =
            "id,master_lottery_rarity_group_id,master_lottery_price_group_id,category,opened_at,closed_at\n"
            + "1,1,1,VEK,2026-01-01 00:00:00,\n2,2,2,CHARACTER,,\n8,1,8,VEK,,\n9,1,1,VEK,,2026-02-01 00:00:00\n",
        ["LotteryPrice"] =
            "id,group_id,consume_type,count_type,price,master_item_id,limit_count,daily_limit_count\n"
            + "101,1,GEM,SINGLE,50,0,0,0\n102,1,GEM,ELEVEN,500,0,0,0\n103,1,CHARGE_GEM,SINGLE,30,0,0,1\n"
            + "104,1,ITEM,SINGLE,1,10,0,0\n301,2,GEM,SINGLE,100,0,0,0\n801,8,GEM,ELEVEN,500,0,0,0\n"
            + "811,0,GEM,ELEVEN,250,0,0,0\n812,0,GEM,ELEVEN,400,0,0,0\n",
        ["LotteryStep"] =
            "origin_master_lottery_id,origin_master_lottery_price_id,step,master_lottery_price_id\n"
            + "8,801,1,811\n8,801,2,812\n8,801,3,0\n",
        ["LotteryRarity"] = "group_id,master_lottery_item_group_id\n1,11\n1,12\n1,13\n2,31\n",
        ["LotteryItem"] =
            "group_id,id,type,value,amount,level,animation_rarity,weight\n"
            + "11,1,VEK,4,1,1,3,450\n11,2,VEK,6,1,1,3,300\n12,1,VEK,5,1,1,4,200\n"
            + "13,1,VEK,18,1,1,5,30\n13,2,VEK,21,1,1,5,20\n31,1,CHARACTER,1,1,1,3,1\n",
        ["CharacterRarity"] = "id,gain_tip,gain_add_rank,max_add_rank,duplicate_master_reward_id\n3,100,1,2,900\n",
        ["Character"] =
            "id,master_character_level_id,max_character_level,gender,master_character_rarity_id\n"
            + "1,1,80,FEMALE,3\n2,1,80,FEMALE,3\n3,1,80,FEMALE,3\n",
        ["CommonReward"] = "id,number,type,value,level,amount\n900,1,CRENN,0,0,77\n900,2,ITEM,10,0,3\n",
        ["Item"] = "id,category\n10,LOTTERY_TICKET_VEK_SINGLE\n",
        ["PlayerParameter"] = "id,max_vek,max_gear,max_crenn,max_tip\n1,500,500,999999999,99999\n",
    };

    [Fact]
    public async Task The_list_holds_each_open_lottery_with_one_record_per_price()
    {
        await using var world = await TestWorld.Start(tables: LotteryFiles);
        var player = await world.NewPlayer();
        var data = (await player.Get(ApiRoutes.Lottery)).Data;

        Assert.Equal([Forge, Friends, StepUp], data.GetProperty("lottery_ids").EnumerateArray().Select(Id));
        var prices = data.GetProperty("lottery_prices").EnumerateArray().ToList();
        Assert.Equal(
            [Single, Eleven, PaidOnly, Ticket],
            prices.Where(p => p.GetProperty("lottery_id").GetUInt32() == Forge).Select(p => Id(p.GetProperty("id")))
        );
        var step = prices.Single(p => Id(p.GetProperty("id")) == StepPrice);
        Assert.Equal(1u, step.GetProperty("step").GetUInt32());
        Assert.All(prices, p => Assert.True(p.GetProperty("is_active").GetBoolean()));
    }

    [Fact]
    public async Task An_eleven_draw_charges_free_gems_gives_eleven_rows_and_ensures_the_last()
    {
        await using var world = await TestWorld.Start(tables: LotteryFiles);
        var player = await world.NewPlayer();
        var vekCount = (await player.Get("api/vek")).Data.GetProperty("veks").GetArrayLength();

        var data = (await player.Post(ApiRoutes.LotteryDraw, Draw(Forge, Eleven))).Data;

        var items = data.GetProperty("lottery_items").EnumerateArray().ToList();
        Assert.Equal(11, items.Count);
        Assert.True(data.GetProperty("is_ensured").GetBoolean());
        Assert.Equal(4, data.GetProperty("ensured_rarity").GetInt32());
        Assert.NotEqual(11u, items[^1].GetProperty("master_lottery_item_group_id").GetUInt32());
        Assert.Equal((uint)(StarterGems - 500), data.GetProperty("free_gem").GetUInt32());
        Assert.Equal(1u, data.GetProperty("lottery_price").GetProperty("count").GetUInt32());
        Assert.Equal(vekCount + 11, (await player.Get("api/vek")).Data.GetProperty("veks").GetArrayLength());
        // Each weapon is new only the first time it comes up.
        var news = items.Where(i => i.GetProperty("is_new").GetBoolean()).ToList();
        Assert.Equal(news.Count, news.Select(Key).Distinct().Count());
    }

    [Fact]
    public async Task A_draw_books_its_gems_under_the_lottery_s_name()
    {
        var tables = new Dictionary<string, string>(LotteryFiles)
        {
            ["Lottery"] =
                "id,master_lottery_rarity_group_id,master_lottery_price_group_id,category,name\n1,1,1,VEK,灯火の鍛造\n",
        };
        await using var world = await TestWorld.Start(tables: tables);
        var player = await world.NewPlayer();

        await player.Post(ApiRoutes.LotteryDraw, Draw(Forge, Eleven));

        var latest = (await player.Get("payment/history/0/1")).Data.GetProperty("transactions")[0];
        Assert.Equal("ガチャ「灯火の鍛造」", latest.GetProperty("reason").GetString());
        Assert.Equal("-500", latest.GetProperty("balance_change_free").GetString());
    }

    // The movie stages the draw's rows in the order they come, so the same seed and the same player's history give
    // the same movie; another seed gives other rows.
    [Fact]
    public async Task The_same_seed_gives_the_same_draws_in_the_same_order()
    {
        async Task<List<string>> Draws(int seed)
        {
            await using var world = await TestWorld.Start(tables: LotteryFiles, dropSeed: seed);
            var player = await world.NewPlayer();
            var rows = new List<string>();
            for (var press = 0; press < 3; press++)
            {
                var data = (await player.Post(ApiRoutes.LotteryDraw, Draw(Forge, Eleven))).Data;
                rows.AddRange(
                    data.GetProperty("lottery_items")
                        .EnumerateArray()
                        .Select(i => $"{Key(i)}:{i.GetProperty("is_new").GetBoolean()}")
                );
            }
            return rows;
        }

        var first = await Draws(7);
        Assert.Equal(33, first.Count);
        Assert.Equal(first, await Draws(7));
        Assert.NotEqual(first, await Draws(8));
    }

    [Fact]
    public async Task A_step_up_moves_on_each_press_charges_its_step_and_starts_again_after_the_last()
    {
        await using var world = await TestWorld.Start(tables: LotteryFiles);
        var player = await world.NewPlayer();
        var spent = new List<int>();
        var gems = StarterGems;
        for (var step = 1; step <= 3; step++)
        {
            var data = (await player.Post(ApiRoutes.LotteryDraw, Draw(StepUp, StepPrice, step))).Data;
            var left = (int)data.GetProperty("free_gem").GetUInt32();
            spent.Add(gems - left);
            gems = left;
            Assert.Equal(
                step == 3 ? 1u : (uint)step + 1,
                data.GetProperty("lottery_price").GetProperty("step").GetUInt32()
            );
        }
        Assert.Equal([250, 400, 500], spent);
    }

    [Fact]
    public async Task A_held_character_rises_a_rank_with_tips_and_at_its_most_gives_the_duplicate_reward()
    {
        await using var world = await TestWorld.Start(tables: LotteryFiles);
        var player = await world.NewPlayer();
        var rewards = new List<JsonElement>();
        var sentToGifts = new List<bool>();
        for (var i = 0; i < 3; i++)
        {
            var data = (await player.Post(ApiRoutes.LotteryDraw, Draw(Friends, FriendsSingle))).Data;
            rewards.Add(data.GetProperty("character_rewards")[0]);
            sentToGifts.Add(data.GetProperty("is_send_gift").GetBoolean());
        }

        Assert.Equal([1, 2, 2], rewards.Select(r => r.GetProperty("character").GetProperty("plus").GetInt32()));
        Assert.All(rewards, r => Assert.Equal(100, r.GetProperty("tips").GetInt32()));
        Assert.False(
            rewards[1].TryGetProperty("duplicate_reward", out var none) && none.ValueKind != JsonValueKind.Null
        );
        Assert.Equal(900u, rewards[2].GetProperty("duplicate_reward").GetProperty("master_reward_id").GetUInt32());
        // The duplicate reward goes to the gift box, and the answer says so: the first entry of its set alone.
        Assert.Equal([false, false, true], sentToGifts);
        var gift = Assert.Single((await player.Get("api/gift")).Data.GetProperty("gifts").EnumerateArray(), g =>
            g.GetProperty("reason").GetString() == "重複キャラクターの報酬"
        );
        Assert.Equal(
            ((int)Nemor.RewardType.CRENN, 77),
            (gift.GetProperty("reward_type").GetInt32(), gift.GetProperty("amount").GetInt32())
        );
    }

    // Each refusal answers a failure and leaves gems, counts and holdings as they were.
    [Theory]
    [InlineData(Closed, Single, 0, 0u, "closed lottery")]
    [InlineData(Forge, StepPrice, 0, 0u, "price of another lottery")]
    [InlineData(StepUp, StepPrice, 2, 0u, "step that is not the current one")]
    [InlineData(Forge, PaidOnly, 0, 0u, "paid gems the player has not")]
    [InlineData(Forge, Ticket, 0, 0u, "dedicated ticket the player has not")]
    [InlineData(Forge, Eleven, 0, VekTicket, "ticket in place of an eleven-draw")]
    [InlineData(Forge, Single, 0, VekTicket, "general ticket the player has not")]
    public async Task Refused_draws_change_nothing(uint lottery, uint price, int step, uint item, string what)
    {
        await using var world = await TestWorld.Start(tables: LotteryFiles);
        var player = await world.NewPlayer();
        var before = await Holdings(player);

        var answer = await player.Post(ApiRoutes.LotteryDraw, Draw(lottery, price, step, item));

        Assert.True(answer.Code != 200, what);
        Assert.Equal(before, await Holdings(player));
    }

    [Fact]
    public async Task Too_few_gems_are_refused_and_change_nothing()
    {
        var poor = new Dictionary<string, string>(LotteryFiles)
        {
            ["LotteryPrice"] = LotteryFiles["LotteryPrice"].Replace("102,1,GEM,ELEVEN,500", "102,1,GEM,ELEVEN,5000"),
        };
        await using var world = await TestWorld.Start(tables: poor);
        var player = await world.NewPlayer();
        var before = await Holdings(player);
        Assert.NotEqual(200, (await player.Post(ApiRoutes.LotteryDraw, Draw(Forge, Eleven))).Code);
        Assert.Equal(before, await Holdings(player));
    }

    [Fact]
    public async Task What_the_weapon_box_has_no_room_for_goes_to_the_gift_box()
    {
        // Every single gives a stack of a hundred weapons, more than the starter box has room for.
        var stacks = new Dictionary<string, string>(LotteryFiles)
        {
            ["LotteryItem"] = LotteryFiles["LotteryItem"]
                .Replace(",1,1,3,", ",100,1,3,")
                .Replace(",1,1,4,", ",100,1,4,")
                .Replace(",1,1,5,", ",100,1,5,"),
        };
        await using var world = await TestWorld.Start(tables: stacks);
        var player = await world.NewPlayer();
        var held = (await player.Get("api/vek")).Data.GetProperty("veks").GetArrayLength();

        var data = (await player.Post(ApiRoutes.LotteryDraw, Draw(Forge, Single))).Data;

        Assert.True(data.GetProperty("is_send_gift").GetBoolean());
        Assert.Equal(held, (await player.Get("api/vek")).Data.GetProperty("veks").GetArrayLength());
        Assert.Contains("gift", (await player.Get(ApiRoutes.Gift)).Data.GetRawText());
    }

    // A lottery of one weapon: the first draw of it is new; sold and drawn again, it is not, nor is the starter's
    // weapon the player still holds.
    [Fact]
    public async Task What_was_ever_held_is_not_new_again_after_a_sale()
    {
        var files = new Dictionary<string, string>(LotteryFiles)
        {
            ["Lottery"] = LotteryFiles["Lottery"] + "3,3,3,VEK,,\n4,4,3,VEK,,\n",
            ["LotteryPrice"] = LotteryFiles["LotteryPrice"] + "105,3,GEM,SINGLE,50,0,0,0\n",
            ["LotteryRarity"] = LotteryFiles["LotteryRarity"] + "3,41\n4,42\n",
            ["LotteryItem"] = LotteryFiles["LotteryItem"] + "41,1,VEK,2,1,1,3,1\n42,1,VEK,1,1,1,3,1\n",
        };
        await using var world = await TestWorld.Start(tables: files);
        var player = await world.NewPlayer();
        async Task<bool> DrawIsNew(uint lottery) =>
            (await player.Post(ApiRoutes.LotteryDraw, Draw(lottery, 105)))
                .Data.GetProperty("lottery_items")[0]
                .GetProperty("is_new")
                .GetBoolean();

        Assert.True(await DrawIsNew(3));
        var drawn = (await player.Get("api/vek"))
            .Data.GetProperty("veks")
            .EnumerateArray()
            .Single(vek => vek.GetProperty("master_vek_id").GetUInt32() == 2)
            .GetProperty("id")
            .GetUInt32();
        var sale = new VEKSellRequestPayload
        {
            sell_vek_amounts = [new VEKAmountStruct { vek_id = drawn, amount = 1 }],
        };
        Assert.Equal(200, (await player.Post(ApiRoutes.VekSell, sale)).Code);

        Assert.False(await DrawIsNew(3), "a weapon sold and drawn again");
        Assert.False(await DrawIsNew(4), "the starter's own weapon");
    }

    // The week's chain asks for a draw and a sale: each completes its mission, which stays complete when the list is
    // read again.
    [Fact]
    public async Task A_draw_and_a_sale_complete_their_weekly_missions_and_the_list_keeps_them_complete()
    {
        var files = new Dictionary<string, string>(LotteryFiles)
        {
            ["Lottery"] = LotteryFiles["Lottery"] + "3,3,3,VEK,,\n",
            ["LotteryPrice"] = LotteryFiles["LotteryPrice"] + "105,3,GEM,SINGLE,50,0,0,0\n",
            ["LotteryRarity"] = LotteryFiles["LotteryRarity"] + "3,41\n",
            ["LotteryItem"] = LotteryFiles["LotteryItem"] + "41,1,VEK,2,1,1,3,1\n",
            ["WeeklyMission"] = "id,type,master_mission_reward_id\n10,LOTTERY,1\n11,VEK_SELL,1\n",
            ["MissionReward"] = "id,number,type,value,level,amount\n1,1,CRENN,0,0,70\n",
        };
        await using var world = await TestWorld.Start(tables: files);
        var player = await world.NewPlayer();
        Assert.Equal(200, (await player.Post("/api/weekly-mission/draw", new { })).Code);

        var drawn = (await player.Post(ApiRoutes.LotteryDraw, Draw(3, 105))).Data;
        Assert.Equal([10u], drawn.GetProperty("complete_master_weekly_mission_ids").EnumerateArray().Select(Id));
        var vek = (await player.Get("api/vek"))
            .Data.GetProperty("veks")
            .EnumerateArray()
            .Single(v => v.GetProperty("master_vek_id").GetUInt32() == 2)
            .GetProperty("id")
            .GetUInt32();
        var sale = new VEKSellRequestPayload { sell_vek_amounts = [new VEKAmountStruct { vek_id = vek, amount = 1 }] };
        var sold = await player.Post(ApiRoutes.VekSell, sale);
        Assert.Equal(200, sold.Code);
        Assert.Equal([11u], sold.Data.GetProperty("complete_master_weekly_mission_ids").EnumerateArray().Select(Id));

        for (var read = 0; read < 2; read++)
            Assert.All(
                (await player.Get("/api/weekly-mission/"))
                    .Data.GetProperty("weekly_mission_progresses")
                    .EnumerateArray(),
                entry => Assert.True(entry.GetProperty("is_complete").GetBoolean())
            );
    }

    // Each rarity row brings in its item group's rows, as the pick-up lists them: a group named twice weighs twice.
    [Fact]
    public void An_item_group_that_two_rarity_rows_name_is_drawn_from_twice()
    {
        var files = new Dictionary<string, string>(LotteryFiles)
        {
            ["Lottery"] = LotteryFiles["Lottery"] + "5,5,1,VEK,,\n",
            ["LotteryRarity"] = LotteryFiles["LotteryRarity"] + "5,12\n5,13\n5,12\n",
        };
        var folder = Tables.WriteTo(
            Path.Combine(Path.GetTempPath(), "lottery-groups-" + Guid.NewGuid().ToString("N")),
            files
        );
        var tables = new LotteryTables(Catalogue.Load(folder));
        var pool = tables.Pool(tables.Lottery(5)!);

        Assert.Equal(["12:1", "13:1", "13:2", "12:1"], pool.Select(row => $"{row.GroupId}:{row.Id}"));
        // 200 twice against 30 and 20: the group's row has 400 of 450.
        Assert.Equal(400 / 450.0, WeightedDraw.Chances(pool).Where(e => e.row.GroupId == 12).Sum(e => e.chance), 6);
    }

    [Fact]
    public void A_hundred_thousand_draws_come_out_at_the_tables_rates()
    {
        var folder = Tables.WriteTo(
            Path.Combine(Path.GetTempPath(), "lottery-rates-" + Guid.NewGuid().ToString("N")),
            LotteryFiles
        );
        var tables = new LotteryTables(Catalogue.Load(folder));
        var pool = tables.Pool(tables.Lottery(Forge)!);
        var random = new Random(20260601);
        const int Draws = 100_000;
        var seen = new Dictionary<(uint, uint), int>();
        for (var i = 0; i < Draws; i++)
        {
            var row = WeightedDraw.Pick(pool, random);
            seen[(row.GroupId, row.Id)] = seen.GetValueOrDefault((row.GroupId, row.Id)) + 1;
        }

        foreach (var (row, chance) in WeightedDraw.Chances(pool))
        {
            var observed = seen.GetValueOrDefault((row.GroupId, row.Id)) / (double)Draws;
            // Five standard errors of a share of a hundred thousand draws.
            var tolerance = 5 * Math.Sqrt(chance * (1 - chance) / Draws);
            Assert.InRange(observed, chance - tolerance, chance + tolerance);
        }
        Assert.Equal(0.45, WeightedDraw.Chances(pool).First().chance, 6);
    }

    [Fact]
    public async Task The_rates_page_shows_the_draws_chances_and_an_unknown_lottery_has_none()
    {
        await using var world = await TestWorld.Start(tables: LotteryFiles);
        using var http = new HttpClient();
        var page = await http.GetStringAsync(
            new Uri(
                world.Server.BaseAddress,
                ApiRoutes.Fill(
                    ApiRoutes.LotteryRatio,
                    Forge.ToString(System.Globalization.CultureInfo.InvariantCulture)
                )
            )
        );
        Assert.Contains("提供割合", page);
        Assert.Contains("45.000%", page);
        Assert.Contains("5.000%", page);
        var missing = await http.GetAsync(
            new Uri(world.Server.BaseAddress, ApiRoutes.Fill(ApiRoutes.LotteryRatio, "77"))
        );
        Assert.False(missing.IsSuccessStatusCode);
    }

    private static object Draw(uint lottery, uint price, int step = 0, uint item = 0) =>
        new LotteryDrawRequestPayload
        {
            master_lottery_id = lottery,
            master_lottery_price_id = price,
            step = step,
            master_item_id = item,
        };

    private static uint Id(JsonElement element) => element.GetUInt32();

    private static string Key(JsonElement item) =>
        item.GetProperty("master_lottery_item_group_id") + ":" + item.GetProperty("master_lottery_item_id");

    private static async Task<string> Holdings(Player player) =>
        string.Join(
            "|",
            (await player.Get("api/vek")).Data.GetProperty("veks").GetArrayLength(),
            (await player.Get("api/item")).Data.GetRawText(),
            (await player.Get(ApiRoutes.Lottery)).Data.GetRawText(),
            (await player.Get("payment/balance")).Data.GetRawText()
        );
}
