/*
 * Sends the server amounts, page numbers, texts and ids at or beyond the edge of what it accepts,
 * and checks the answer's status code and, where it matters, what the player holds afterwards.
 * Each test starts its own TestWorld and makes a new player in it, so nothing carries over between
 * them. Quest tests go through a start and then an end, because QuestCalls.Clear builds the end
 * request from the start's answer. A refusal is expected as 400 for bad input, 401 for a request
 * under a misspelled id and 409 for an end that has no battle to match.
 */
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>Amounts the client could never offer, sums that would wrap, and texts and ids that pretend to be others.</summary>
public sealed class AmountAndTextTests
{
    /// <summary>
    /// One boost entry with the amount passed on unchecked, so a test can ask for steps that are
    /// negative or far too many.
    /// </summary>
    static BoostStruct[] GemBoost(int amount) =>
        [
            new()
            {
                type = 2,
                master_item_id = Tables.BoostItem,
                amount = amount,
            },
        ];

    /// <summary>
    /// 4 is the first amount above the three steps that the next test accepts. int.MaxValue
    /// multiplied by a price of two or more no longer fits an int, so a price worked out before the
    /// amount is checked could come out small or negative.
    /// </summary>
    [Theory]
    [InlineData(20_000_000)]
    [InlineData(int.MaxValue)]
    [InlineData(4)]
    [InlineData(-1)]
    public async Task A_boost_beyond_what_the_quest_screen_offers_is_refused_and_charges_nothing(int amount)
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        // The balance is read rather than assumed, so the comparison holds whatever a new player
        // is given.
        var before = (await player.Get("payment/balance")).Data.GetProperty("balance_free_gem").GetInt32();
        var start = await player.Post("api/quest/start", QuestCalls.Start(Tables.FirstQuest, GemBoost(amount)));
        Assert.Equal(400, start.Code);
        Assert.Equal(before, (await player.Get("payment/balance")).Data.GetProperty("balance_free_gem").GetInt32());
        // Nothing is in play: the refused start left no battle to clear.
        var end = new QuestEndRequestPayload
        {
            status = 1,
            master_quest_id = Tables.FirstQuest,
            level = 1,
            time = 30,
        };
        // 409 and not 400: the request is judged against the player's state, which holds no
        // battle.
        Assert.Equal(409, (await player.Post("api/quest/end", end)).Code);
    }

    [Fact]
    public async Task Three_steps_of_one_boost_are_the_most_and_two_entries_of_one_kind_count_together()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var three = await player.Post("api/quest/start", QuestCalls.Start(Tables.FirstQuest, GemBoost(3)));
        // The start's answer already shows the price taken: three steps cost three times
        // BoostGems.
        Assert.Equal(
            (uint)(3 * Tables.BoostGems),
            three.Data.GetProperty("gem").GetProperty("total_amount").GetUInt32()
        );
        var clear = await player.Post("api/quest/end", QuestCalls.Clear(Tables.FirstQuest, three));
        // The steps bought at the start must still count at the end, where they bring the
        // experience to 4 * 30 = 120.
        Assert.Equal(4 * 30, QuestCalls.Result(clear).GetProperty("clear_character_exp").GetInt32());
        // Each entry of 2 is within the limit of 3, but together they make 4. The first battle was
        // ended above, so it does not stand in the way of this start.
        BoostStruct[] split = [.. GemBoost(2), .. GemBoost(2)];
        Assert.Equal(400, (await player.Post("api/quest/start", QuestCalls.Start(Tables.FirstQuest, split))).Code);
    }

    [Fact]
    public async Task Crenn_from_clears_and_rewards_stops_at_the_player_parameter_cap()
    {
        const int cap = 5_150;
        // The row with id 2 stands first and caps everything at 1, so taking the first row instead
        // of the one with id 1 would fail the test.
        await using var world = await TestWorld.Start(
            tables: new Dictionary<string, string>
            {
                ["PlayerParameter"] =
                    $"id,max_vek,max_gear,max_crenn,max_tip,max_follower\n2,1,1,1,1,1\n1,500,500,{cap},99,50\n",
            }
        );
        var player = await world.NewPlayer();
        var home = await player.Get("api/home");
        Assert.Equal(200, home.Code);
        var start = await player.Post("api/quest/start", QuestCalls.Start(Tables.FirstQuest, GemBoost(3)));
        var clear = await player.Post("api/quest/end", QuestCalls.Clear(Tables.FirstQuest, start));
        // Equality checks both sides: a total that falls short of 5,150 fails just as one that
        // passes it does.
        Assert.Equal(cap, QuestCalls.Crenn(clear));
    }

    /// <summary>
    /// These are uint.MaxValue and int.MaxValue + 1. Added in 32 bits, the first pair would wrap to
    /// 4294967294, and 2147483648 read as an int would be negative.
    /// </summary>
    [Theory]
    [InlineData("4294967295", "4294967295")]
    [InlineData("0", "4294967295")]
    [InlineData("2147483648", "1")]
    public async Task The_gem_history_reads_any_unsigned_page_without_wrapping(string offset, string limit)
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var history = (await player.Get($"payment/history/{offset}/{limit}")).Data;
        // The answer carries the limit as a string, and a huge one is cut down to at most 50
        // rather than refused.
        Assert.InRange(int.Parse(history.GetProperty("limit").GetString()!), 1, 50);
        Assert.False(history.GetProperty("has_next").GetBoolean());
    }

    [Fact]
    public async Task A_history_page_of_no_rows_is_refused()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        // A limit of zero is not raised to 1, unlike the oversized limits above, which are cut
        // down.
        Assert.Equal(400, (await player.Get("payment/history/0/0")).Code);
    }

    /// <summary>
    /// The last case lies above U+FFFF and so takes two chars in a string; a check made char by
    /// char would see only surrogates, not the hidden character.
    /// </summary>
    [Theory]
    [InlineData("Ada\u202Eevil")]
    [InlineData("A\u200Bda")]
    [InlineData("Ada\u2066")]
    [InlineData("\uFEFFAda")]
    [InlineData("Ada\u0007")]
    [InlineData("Ada\u2028da")]
    [InlineData("Ada\U000E0041")]
    public async Task A_name_or_comment_with_a_hidden_character_is_refused(string text)
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        // Each field is tried with the other one acceptable, so the refusal belongs to the hidden
        // character. The last call shows that ordinary text outside ASCII still passes.
        Assert.Equal(400, (await player.Post("api/player/edit", new { name = text, comment = "" })).Code);
        Assert.Equal(400, (await player.Post("api/player/edit", new { name = "Ada", comment = text })).Code);
        Assert.Equal(200, (await player.Post("api/player/edit", new { name = "Ada", comment = "やあ" })).Code);
    }

    [Fact]
    public async Task A_name_with_half_a_surrogate_pair_is_refused_and_a_whole_pair_kept()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        // The body is written by hand, with the escape left as plain ASCII, because a JSON
        // serializer would replace a lone surrogate before it was sent.
        var half = System.Text.Encoding.UTF8.GetBytes("{\"name\":\"Ada\\ud800\",\"comment\":\"\"}");
        Assert.Equal(400, (await player.Send(player.Compose("POST", "api/player/edit", half))).Code);
        var kept = await player.Post("api/player/edit", new { name = "Ada\U0001F600", comment = "" });
        Assert.Equal("Ada\U0001F600", kept.Data.GetProperty("player").GetProperty("name").GetString());
    }

    [Fact]
    public async Task A_player_id_with_leading_zeros_is_not_the_same_player()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        // As a number this equals the player's id; only a comparison of the text tells them apart.
        var spelled = "00" + player.Id;
        var request = world.Signed("GET", "api/home", null, spelled, "", spelled + "1");
        Assert.Equal(401, (await world.Send(request)).Code);
        // Nor does such a spelling name the player, or any record, in a route's own arguments.
        Assert.Equal(200, (await player.Get("api/player/" + player.Id)).Code);
        Assert.Equal(400, (await player.Get("api/player/" + spelled)).Code);
        // One well-spelled id in the list does not carry the other through.
        Assert.Equal(400, (await player.Get($"api/player/{player.Id},{spelled}")).Code);
        Assert.Equal(400, (await player.Get("api/player/na/" + spelled)).Code);
        // The limit of 10 is within range, so it is the offset "00" that is refused, though it
        // equals 0.
        Assert.Equal(400, (await player.Get("payment/history/00/10")).Code);
    }

    [Fact]
    public async Task A_clear_takes_no_negative_time_and_a_tutorial_level_ends_without_a_start_only_until_cleared()
    {
        // The Tutorial table names the second quest at level 1, which lets its end be accepted
        // below without a start.
        await using var world = await TestWorld.Start(
            tables: new Dictionary<string, string>
            {
                ["Tutorial"] = $"id,master_quest_id,quest_level\nBATTLE_1,{Tables.SecondQuest},1\n",
            }
        );
        var player = await world.NewPlayer();
        var start = await player.Post("api/quest/start", QuestCalls.Start(Tables.FirstQuest));
        // The refused end must leave the battle in play, since the same start is then cleared with
        // 200.
        var negative = QuestCalls.Clear(Tables.FirstQuest, start, time: -5);
        Assert.Equal(400, (await player.Post("api/quest/end", negative)).Code);
        Assert.Equal(200, (await player.Post("api/quest/end", QuestCalls.Clear(Tables.FirstQuest, start))).Code);

        var tutorialEnd = new QuestEndRequestPayload
        {
            status = 1,
            master_quest_id = Tables.SecondQuest,
            level = 1,
            time = 30,
        };
        // The first end clears the level with no start before it; the same request again finds it
        // cleared and gets 409.
        Assert.Equal(200, (await player.Post("api/quest/end", tutorialEnd)).Code);
        Assert.Equal(409, (await player.Post("api/quest/end", tutorialEnd)).Code);
    }
}
