/*
 * Follows a player from the first account call through naming, tutorial steps and daily login
 * bonuses, and looks at what other players are shown. Tests set the stage in three ways: by
 * replacing master tables at the start of the world, by changing server options while it runs, and
 * by moving world.Clock. Options must be changed before NewPlayer, since the kit is handed out
 * when the account is made. The bonus comes with a home call, so tests that need the state before
 * it read the tutorial route instead.
 */
using System.Text;
using Server.Players;
using Server.Tests.Support;

namespace Server.Tests;

public sealed class PlayerTests
{
    [Fact]
    public async Task A_new_player_exists_before_naming_with_the_starter_kit_and_every_slot()
    {
        await using var world = await TestWorld.Start();
        var first = await world.NewPlayer();
        var second = await world.NewPlayer();
        // The number travels as 64 bits but has to fit into 32.
        Assert.True(first.NumericId is > 100_000_000 and < (1UL << 32));
        Assert.Equal(first.NumericId + 1, second.NumericId);

        var home = (await first.Get("api/home")).Data;
        Assert.Equal("", home.GetProperty("player").GetProperty("name").GetString());
        var characters = home.GetProperty("characters").EnumerateArray().ToList();
        Assert.Equal(3, characters.Count);
        var parties = home.GetProperty("party_slots").EnumerateArray().ToList();
        // Five parties of three places each, present as records from the start.
        Assert.Equal(15, parties.Count);
        Assert.Equal(5, parties.Select(slot => slot.GetProperty("party_id").GetUInt32()).Distinct().Count());
        foreach (var character in characters)
        {
            var id = character.GetProperty("id").GetUInt32();
            // Slots are counted whether filled or not, so a new character needs a record even for
            // an empty slot.
            Assert.Equal(3, Slots(home, "vek_slots", id));
            Assert.Equal(3, Slots(home, "gear_slots", id));
        }
        Assert.All(home.GetProperty("veks").EnumerateArray(), vek =>
            Assert.Equal(first.NumericId, vek.GetProperty("player_id").GetUInt64())
        );
    }

    [Fact]
    public async Task An_installation_that_asks_again_for_its_account_gets_the_same_player_and_kit_once()
    {
        await using var world = await TestWorld.Start();
        var first = await world.NewPlayer("3f2c9a4e-0d1b-4c55-9e1f-6a7b8c9d0e1f");
        var again = await world.NewPlayer("3f2c9a4e-0d1b-4c55-9e1f-6a7b8c9d0e1f");
        var other = await world.NewPlayer("5a6b7c8d-1e2f-4a3b-8c9d-0e1f2a3b4c5d");
        Assert.Equal(first.NumericId, again.NumericId);
        // Only one number further on, so the repeated request did not use one up.
        Assert.Equal(first.NumericId + 1, other.NumericId);
        var balance = (await first.Get("payment/balance")).Data;
        // A kit given twice would show here as 6000.
        Assert.Equal(3000, balance.GetProperty("balance_free_gem").GetInt32());

        // The body is written by hand and sent without a player or headers, as an installation
        // asking for its first account has neither. Its installation text is 65 characters long.
        var overlong = Encoding.UTF8.GetBytes($"{{\"installation\":\"{new string('x', 65)}\"}}");
        var refused = await world.Send(
            new SentRequest(HttpMethod.Post, "payment/account", overlong, new Dictionary<string, string>())
        );
        Assert.NotEqual(0, refused.Code);
    }

    [Fact]
    public async Task Starter_items_are_held_with_their_amounts_under_ids_of_their_own()
    {
        await using var world = await TestWorld.Start();
        var options = world.Server.Options;
        // Changed on the running server before the player is made; the rest of the kit stays as it
        // was.
        options.Kit = options.Kit with { Items = [new StarterItem(1, 2), new StarterItem(10, 1)] };
        var player = await world.NewPlayer();

        var items = (await player.Get("api/item")).Data.GetProperty("items").EnumerateArray().ToList();
        // Sorted before comparing, so the order in which the server lists items does not matter.
        Assert.Equal(
            [(1u, 2), (10u, 1)],
            items
                .Select(item => (item.GetProperty("master_item_id").GetUInt32(), item.GetProperty("amount").GetInt32()))
                .Order()
        );
        var home = (await player.Get("api/home")).Data;
        var others = new[] { "characters", "veks", "gears" }
            .SelectMany(list => home.GetProperty(list).EnumerateArray())
            .Select(record => record.GetProperty("id").GetUInt32());
        var ids = items.Select(item => item.GetProperty("id").GetUInt32()).ToList();
        Assert.Equal(2, ids.Distinct().Count());
        // Item ids must not meet those of characters, weapons or gears either, so the ids are
        // unique across the kinds of record and not just within one.
        Assert.Empty(ids.Intersect(others));
        Assert.All(items, item => Assert.Equal(player.NumericId, item.GetProperty("player_id").GetUInt64()));
    }

    /// <summary>
    /// Spaces are trimmed before the name is judged, so three spaces count as empty. The long name
    /// has 16 characters, and the last row hides a control character between two letters. Refused
    /// names must leave the stored one empty.
    /// </summary>
    [Theory]
    [InlineData("リナ", 200, "リナ")]
    [InlineData("  ソラ  ", 200, "ソラ")]
    [InlineData("", 400, "")]
    [InlineData("   ", 400, "")]
    [InlineData("とてもながいなまえをつけたいです", 400, "")]
    [InlineData("a\u0007b", 400, "")]
    public async Task Naming_keeps_a_trimmed_name_and_refuses_empty_long_or_control_text(
        string name,
        int code,
        string stored
    )
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var answer = await player.Post("api/player/initialize", new PlayerInitializePostRequestPayload { name = name });
        Assert.Equal(code, answer.Code);
        var tutorial = await player.Get("api/tutorial");
        Assert.Equal(stored, tutorial.Data.GetProperty("player").GetProperty("name").GetString());
    }

    [Fact]
    public async Task Tutorial_steps_are_kept_once_even_when_reported_again_and_unknown_steps_are_refused()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        // The table names its steps as the client's enumeration does: 1 to 3 are the first three.
        foreach (var step in new uint[] { 2, 1, 2, 3 })
            Assert.Equal(
                200,
                (
                    await player.Post(
                        "api/tutorial/update",
                        new TutorialUpdateRequestPayload { master_tutorial_id = step }
                    )
                ).Code
            );
        Assert.Equal(
            400,
            (
                await player.Post("api/tutorial/update", new TutorialUpdateRequestPayload { master_tutorial_id = 99 })
            ).Code
        );
        var ids = (await player.Get("api/tutorial")).Data.GetProperty("tutorial").GetProperty("clear_ids");
        // The steps stand in the order in which they were first reported: 2, 1, 3. The second
        // report of 2 is answered with 200 but not added, and 99 leaves no trace.
        Assert.Equal([2u, 1u, 3u], ids.EnumerateArray().Select(id => id.GetUInt32()));
    }

    [Fact]
    public async Task The_login_bonus_comes_with_the_days_first_home_call_only()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        // Read through the tutorial route, because a home call would already pay the bonus and
        // spoil the starting figure.
        var crenn = (await player.Get("api/tutorial")).Data.GetProperty("player").GetProperty("crenn").GetInt32();

        var first = (await player.Get("api/home")).Data;
        var bonus = Assert.Single(first.GetProperty("login_bonus").EnumerateArray());
        Assert.Equal(1u, bonus.GetProperty("day_count").GetUInt32());
        // The same answer that announces the bonus already has it in the player's money.
        Assert.Equal(crenn + Tables.LoginCrenn, first.GetProperty("player").GetProperty("crenn").GetInt32());

        world.Clock.Now = TestWorld.Noon.AddHours(11); // 23:00 in Japan, the same game day
        Assert.Empty((await player.Get("api/home")).Data.GetProperty("login_bonus").EnumerateArray());

        // Noon plus 13 hours is 01:00 on the next day, so a new bonus is due although less than a
        // day has passed since the last.
        world.Clock.Now = TestWorld.Noon.AddHours(13); // past midnight in Japan
        var next = Assert.Single((await player.Get("api/home")).Data.GetProperty("login_bonus").EnumerateArray());
        Assert.Equal(2u, next.GetProperty("day_count").GetUInt32());
        Assert.Equal(2u, next.GetProperty("master_login_bonus_reward_id").GetUInt32());
    }

    [Fact]
    public async Task The_day_comes_from_the_first_lap_row_that_covers_the_lap_an_open_end_included()
    {
        // Both rows cover lap 1, and an end_lap of 0 means no end. Row 1 leads to reward 1 and row
        // 2 to reward 2, so the reward tells which row was taken.
        await using var world = await TestWorld.Start(
            tables: new Dictionary<string, string>
            {
                ["LoginBonusLap"] = "id,master_login_bonus_id,start_lap,end_lap\n1,1,1,0\n2,1,1,1\n",
                ["LoginBonusLapDetail"] =
                    "id,master_login_bonus_lap_id,day_count,master_login_bonus_reward_id\n1,1,1,1\n2,2,1,2\n",
            }
        );
        var player = await world.NewPlayer();
        await player.Get("api/tutorial");

        var bonus = Assert.Single((await player.Get("api/home")).Data.GetProperty("login_bonus").EnumerateArray());

        Assert.Equal(1u, bonus.GetProperty("master_login_bonus_reward_id").GetUInt32());
    }

    [Fact]
    public async Task Login_days_go_in_laps_of_seven_whatever_the_layouts_hold_and_end_with_the_last_lap()
    {
        // Lap 1 holds two days, laps 2 and 3 one each; lap 4 has no layout.
        await using var world = await TestWorld.Start(
            tables: new Dictionary<string, string>
            {
                ["LoginBonusLap"] = "id,master_login_bonus_id,start_lap,end_lap\n1,1,1,1\n2,1,2,3\n",
                ["LoginBonusLapDetail"] =
                    "id,master_login_bonus_lap_id,day_count,master_login_bonus_reward_id\n1,1,1,1\n2,1,2,2\n3,2,1,2\n",
            }
        );
        var player = await world.NewPlayer();
        await player.Get("api/tutorial");

        var sent = new List<(uint Day, uint Reward)>();
        // Thirty days reach into the fifth lap, well past the last layout, to see that nothing
        // starts over.
        for (var game = 0; game < 30; game++)
        {
            world.Clock.Now = TestWorld.Noon.AddDays(game);
            foreach (var bonus in (await player.Get("api/home")).Data.GetProperty("login_bonus").EnumerateArray())
                sent.Add(
                    (
                        bonus.GetProperty("day_count").GetUInt32(),
                        bonus.GetProperty("master_login_bonus_reward_id").GetUInt32()
                    )
                );
        }

        // Lap 2 begins on day 8 and lap 3 on day 15, since a lap is 7 days long even if its layout
        // holds only one or two. Days 3 to 7 bring nothing but still count, and from day 22, in
        // lap 4, there is no bonus at all.
        Assert.Equal([(1u, 1u), (2u, 2u), (8u, 2u), (15u, 2u)], sent);
    }

    [Fact]
    public async Task Other_players_are_shown_with_one_character_and_only_its_equipment()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var other = await world.NewPlayer();
        var data = (await player.Get($"api/player/{other.Id},{player.Id}")).Data;
        Assert.Equal(2, data.GetProperty("players").GetArrayLength());
        // Each player has three characters but shows one, even the player who asks. The two shown
        // have 2 x 3 = 6 weapon slots and one weapon each.
        Assert.Equal(2, data.GetProperty("characters").GetArrayLength());
        Assert.Equal(6, data.GetProperty("vek_slots").GetArrayLength());
        Assert.Equal(2, data.GetProperty("veks").GetArrayLength());
        // One part that is not a number refuses the whole list, though 12 could be read.
        Assert.Equal(400, (await player.Get("api/player/12,x")).Code);
    }

    /// <summary>
    /// Level 9 gives the same result as level 2, so a setting above what can be reached is held at
    /// the highest level, with that level's experience of 22.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(2, 2, 22)]
    [InlineData(9, 2, 22)]
    public async Task New_players_starters_begin_at_the_set_level_with_its_experience(int set, int level, int exp)
    {
        await using var world = await TestWorld.Start();
        var before = await world.NewPlayer();
        world.Server.Options.NewPlayerLevel.Level = set;
        var trained = await world.NewPlayer();
        var characters = (await trained.Get("api/home")).Data.GetProperty("characters").EnumerateArray().ToList();
        Assert.Equal(3, characters.Count);
        Assert.All(characters, character =>
        {
            Assert.Equal(level, character.GetProperty("level").GetInt32());
            Assert.Equal(exp, character.GetProperty("exp").GetInt32());
        });
        // Read after the option was changed: it applies to players made from then on and does not
        // raise earlier ones.
        var earlier = (await before.Get("api/home")).Data.GetProperty("characters").EnumerateArray();
        Assert.All(earlier, character => Assert.Equal(1, character.GetProperty("level").GetInt32()));
    }

    /// <summary>
    /// Counts the records of one character in the named list of a home answer, empty slots
    /// included.
    /// </summary>
    static int Slots(System.Text.Json.JsonElement home, string list, uint characterId) =>
        home.GetProperty(list)
            .EnumerateArray()
            .Count(slot => slot.GetProperty("character_id").GetUInt32() == characterId);
}
