/*
 * Exercises the developer routes that hand out rewards and open quests, both on an ordinary server
 * and on one started with the developer flag. Each test starts its own TestWorld, makes players in
 * it, reads a count or a playable flag through the normal routes, posts to a debug route, and
 * reads the same list again. Effects are therefore judged by what a client would see, not by the
 * debug answer alone. Grant builds the reward body, while Count and Playable pick the compared
 * values out of the answers.
 */
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>The developer routes: served only in developer mode, and there within their limits.</summary>
public sealed class DebugRouteTests
{
    /// <summary>
    /// The tests pass id 0 to ask for every row of the type, and a non-zero id to ask for that one
    /// row.
    /// </summary>
    static object Grant(uint type, uint id, uint amount, uint level = 1) =>
        new
        {
            reward_type = type,
            master_id = id,
            amount,
            level,
        };

    /// <summary>
    /// These are sent as reward_type. They must stay const, because attribute arguments such as
    /// those of the theory below accept only constants.
    /// </summary>
    const uint Vek = 6;
    const uint Gear = 7;
    const uint Item = 5;
    const uint Character = 8;
    const uint Dress = 10;

    [Fact]
    public async Task Without_developer_mode_the_routes_are_unknown_and_change_nothing()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        // Taken before the refused posts, so the later read can show that a 404 also left the box
        // as it was.
        var before = (await player.Get(ApiRoutes.Vek)).Data.GetProperty("veks").GetArrayLength();
        Assert.Equal(404, (await player.Post(ApiRoutes.DebugReward, Grant(Vek, 0, 1))).Code);
        Assert.Equal(404, (await player.Post(ApiRoutes.DebugQuestRelease, new { })).Code);
        Assert.Equal(before, (await player.Get(ApiRoutes.Vek)).Data.GetProperty("veks").GetArrayLength());
        Assert.False(Playable(await player.Get(ApiRoutes.Quest), Tables.SecondQuest));
    }

    [Fact]
    public async Task The_release_opens_every_quest_level_for_the_caller_only()
    {
        await using var world = await TestWorld.Start(developer: true);
        var player = await world.NewPlayer("owner");
        var other = await world.NewPlayer("other");
        // SecondQuest starts out locked, which is what gives the later checks their meaning: the
        // caller's copy opens and the other player's does not.
        Assert.False(Playable(await player.Get(ApiRoutes.Quest), Tables.SecondQuest));
        Assert.Equal(200, (await player.Post(ApiRoutes.DebugQuestRelease, new { })).Code);
        Assert.All((await player.Get(ApiRoutes.Quest)).Data.GetProperty("quest_progress").EnumerateArray(), record =>
            Assert.True(record.GetProperty("playable").GetBoolean())
        );
        Assert.False(Playable(await other.Get(ApiRoutes.Quest), Tables.SecondQuest));
        // The flag alone could be cosmetic, so the quest is also started to show that the start
        // rule accepts the release.
        Assert.Equal(200, (await player.Post(ApiRoutes.QuestStart, QuestCalls.Start(Tables.SecondQuest))).Code);
    }

    [Fact]
    public async Task A_grant_of_all_rows_gives_each_row_of_its_kind_through_the_grant_path()
    {
        await using var world = await TestWorld.Start(developer: true);
        var player = await world.NewPlayer();
        var veks = Count(await player.Get(ApiRoutes.Vek), "veks");
        // Asks for every VEK row, two copies of each, at level 3, so the box must grow by twice
        // the table's row count.
        Assert.Equal(200, (await player.Post(ApiRoutes.DebugReward, Grant(Vek, 0, 2, 3))).Code);
        var after = (await player.Get(ApiRoutes.Vek)).Data.GetProperty("veks").EnumerateArray().ToList();
        var vekRows = Tables.RowCount("VEK");
        Assert.Equal(veks + 2 * vekRows, after.Count);
        // Reads the last listed entry as one of the granted ones, so this relies on new entries
        // being listed after those already held.
        Assert.Equal(3, after[^1].GetProperty("level").GetInt32());

        var gears = Count(await player.Get(ApiRoutes.Gear), "gears");
        // Here 7 is the id of a single row and not a type, so exactly one gear is added.
        Assert.Equal(200, (await player.Post(ApiRoutes.DebugReward, Grant(Gear, 7, 1))).Code);
        Assert.Equal(gears + 1, Count(await player.Get(ApiRoutes.Gear), "gears"));

        Assert.Equal(200, (await player.Post(ApiRoutes.DebugReward, Grant(Item, 500, 5))).Code);
        // Items pile up in one entry with an amount. Single fails if item 500 is absent or listed
        // twice, and the exact 5 holds only while a new player starts with none of it.
        Assert.Equal(
            5,
            (await player.Get(ApiRoutes.Item))
                .Data.GetProperty("items")
                .EnumerateArray()
                .Single(item => item.GetProperty("master_item_id").GetUInt32() == 500)
                .GetProperty("amount")
                .GetInt32()
        );

        Assert.Equal(200, (await player.Post(ApiRoutes.DebugReward, Grant(Character, 0, 1))).Code);
        var characters = (await player.Get(ApiRoutes.Character)).Data.GetProperty("characters").EnumerateArray();
        // Distinct ids are counted, so this shows that each row is held at least once, whatever
        // the player had before the grant.
        Assert.Equal(
            Tables.RowCount("Character"),
            characters.Select(c => c.GetProperty("master_character_id").GetUInt32()).Distinct().Count()
        );

        // Dresses are held once each, however often they are granted.
        Assert.Equal(200, (await player.Post(ApiRoutes.DebugReward, Grant(Dress, 0, 1))).Code);
        // Dress 4 is already held from the grant of all rows. The count below has no Distinct, so
        // a second entry for it would push the total above the table's row count.
        Assert.Equal(200, (await player.Post(ApiRoutes.DebugReward, Grant(Dress, 4, 1))).Code);
        var dresses = (await player.Get(ApiRoutes.CharacterVariation)).Data.GetProperty("variations");
        Assert.Equal(
            Tables.RowCount("CharacterVariation"),
            dresses.EnumerateArray().Select(d => d.GetProperty("master_character_variation_id").GetUInt32()).Count()
        );
    }

    /// <summary>
    /// Each case breaks one thing: an amount of 1000, a level of 1000, a type the route does not
    /// grant, and a gear id with no row. The other values stay ordinary, so the refusal has a
    /// single cause.
    /// </summary>
    [Theory]
    [InlineData(Vek, 0u, 1000u, 1u)]
    [InlineData(Vek, 0u, 1u, 1000u)]
    [InlineData(1u, 0u, 1u, 1u)]
    [InlineData(Gear, 999999u, 1u, 1u)]
    public async Task A_grant_beyond_the_limits_or_of_an_unknown_row_is_refused_and_changes_nothing(
        uint type,
        uint id,
        uint amount,
        uint level
    )
    {
        await using var world = await TestWorld.Start(developer: true);
        var player = await world.NewPlayer();
        var veks = Count(await player.Get(ApiRoutes.Vek), "veks");
        var gears = Count(await player.Get(ApiRoutes.Gear), "gears");
        // Any code but 200 passes, since the cases may be refused for different reasons. The
        // counts that follow carry the rule that nothing was granted.
        Assert.NotEqual(200, (await player.Post(ApiRoutes.DebugReward, Grant(type, id, amount, level))).Code);
        Assert.Equal(veks, Count(await player.Get(ApiRoutes.Vek), "veks"));
        Assert.Equal(gears, Count(await player.Get(ApiRoutes.Gear), "gears"));
    }

    static int Count(Answer answer, string list) => answer.Data.GetProperty(list).GetArrayLength();

    /// <summary>
    /// Single throws when the quest is missing or listed twice, so false means that the quest is
    /// listed and locked, not that it is absent.
    /// </summary>
    static bool Playable(Answer quests, uint quest) =>
        quests
            .Data.GetProperty("quest_progress")
            .EnumerateArray()
            .Single(record => record.GetProperty("master_quest_id").GetUInt32() == quest)
            .GetProperty("playable")
            .GetBoolean();
}
