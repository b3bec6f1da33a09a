/*
 * Runs the server and its table loader on the game's own tables instead of the small ones written
 * for other tests. One test goes through the main read routes and clears two quests. The others
 * load a Catalogue directly to check that misspelled names fail loudly, and that the starter kit
 * and the tutorial's draws do not overlap.
 */
using Server.Master;
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>
/// The rules read the master tables through the game's schemas: on the game's own tables every rule finds the
/// columns it names, and a table or column that the schemas do not have stops the server with its name.
/// </summary>
public sealed class GameTablesTests
{
    /// <summary>
    /// These ids belong to the game's own tables, so they are kept apart from the ones in Tables.
    /// </summary>
    const uint FirstQuest = 1001;
    const uint EventQuest = 5001;
    const uint RankingEvent = 1;

    [Fact]
    public async Task The_rules_run_on_the_game_s_own_tables()
    {
        await using var world = await TestWorld.OnGameTables();
        var player = await world.NewPlayer();

        foreach (
            var route in (string[])
                [
                    ApiRoutes.Start,
                    ApiRoutes.Home,
                    ApiRoutes.HomeCount,
                    ApiRoutes.Quest,
                    ApiRoutes.Mission,
                    ApiRoutes.DailyMission,
                    ApiRoutes.WeeklyMission,
                    ApiRoutes.ShopVisit,
                    ApiRoutes.PaymentProducts,
                    ApiRoutes.PaymentTickets,
                    ApiRoutes.Fill(ApiRoutes.Event, $"{RankingEvent}"),
                ]
        )
            Assert.Equal((route, 200), (route, (await player.Get(route)).Code));
        // The route, like the quest here, is compared as a pair with the code, so that a failed
        // assert names the one that broke.
        foreach (var quest in (uint[])[FirstQuest, EventQuest])
        {
            var start = await player.Post(ApiRoutes.QuestStart, QuestCalls.Start(quest));
            Assert.Equal((quest, 200), (quest, start.Code));
            var end = await player.Post(ApiRoutes.QuestEnd, QuestCalls.Clear(quest, start));
            Assert.Equal((quest, 200), (quest, end.Code));
            // A new player clears each quest once, so the count must be exactly 1.
            Assert.Equal(1, QuestCalls.Result(end).GetProperty("clear_count").GetInt32());
        }
    }

    [Theory]
    [InlineData("Quest.csv", "id,nmae\n1001,x\n", "Quest.csv(1): MasterQuest has no column 'nmae'")]
    [InlineData("Quest.csv", "id,category\n1001,FIGHT\n", "Quest.csv(2): 'FIGHT' in category is not a QuestCategory")]
    [InlineData("Quests.csv", "id\n1\n", "Quests.csv: no table is named Quests")]
    public void A_table_that_does_not_fit_its_schema_stops_the_load_with_file_and_column(
        string file,
        string text,
        string fault
    )
    {
        // Each case gets a folder of its own, so the load sees only the faulty file and parallel
        // runs cannot collide.
        var folder = Path.Combine(Path.GetTempPath(), "tables-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllText(Path.Combine(folder, file), text);

            var error = Assert.Throws<InvalidDataException>(() => Catalogue.Load(folder));

            Assert.Contains(fault, error.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_rule_that_names_a_table_or_column_the_schemas_lack_fails_instead_of_reading_zero()
    {
        var catalogue = Catalogue.Load(TestWorld.GameTables);
        var quest = catalogue.Rows("Quest")[0];

        // Shows that a correct name works on this very row, so the failure below is due to the
        // name alone.
        Assert.Equal(FirstQuest, quest.UInt("id"));
        Assert.Contains("Quest has no column ids", Assert.Throws<ArgumentException>(() => quest.UInt("ids")).Message);
        Assert.Contains(
            "no master table Quests",
            Assert.Throws<ArgumentException>(() => catalogue.Rows("Quests")).Message
        );
        // Missions have no opening date in their schema: they are open from the start, not refused for the lack.
        var mission = catalogue.Rows("Mission")[0];
        // Has lets a rule ask for a column that a schema may lack, where a plain read would throw.
        // Periods.IsOpen must treat the missing date as no limit.
        Assert.False(mission.Has("opened_at"));
        Assert.True(Periods.IsOpen(mission, TestWorld.Noon));
    }

    // The tutorial's forge and workshop give a new player its first weapon and gear, each shown as new: the starter
    // kit holds none of what they can give.
    [Fact]
    public void The_starter_kit_holds_nothing_the_tutorial_s_draws_can_give()
    {
        var catalogue = Catalogue.Load(TestWorld.GameTables);
        var kit = Server.Players.StarterKit.Default;
        // Gathers what the kit holds as pairs of type and id, including the weapon that each
        // character brings. The type is needed because a VEK and a GEAR may share an id, and its
        // text must match the type column of LotteryItem for the comparison to work.
        var held = kit
            .Veks.Concat(kit.VekStacks.Select(stack => stack.MasterVekId))
            .Concat(kit.Characters.Select(character => character.MasterVekId))
            .Select(id => ("VEK", id))
            .Concat(kit.Gears.Select(id => ("GEAR", id)))
            .ToHashSet();
        // Follows the draws down the tables: the tutorial lotteries name a rarity group, and that
        // group's rows name the item groups.
        var groups = catalogue
            .Rows("Lottery")
            .Where(lottery => lottery.Text("category") is "TUTORIAL_VEK" or "TUTORIAL_GEAR")
            .SelectMany(lottery =>
                catalogue
                    .Rows("LotteryRarity")
                    .Where(rarity => rarity.UInt("group_id") == lottery.UInt("master_lottery_rarity_group_id"))
            )
            .Select(rarity => rarity.UInt("master_lottery_item_group_id"))
            .ToHashSet();
        var given = catalogue
            .Rows("LotteryItem")
            .Where(item => groups.Contains(item.UInt("group_id")))
            .Select(item => (item.Text("type"), item.UInt("value")))
            .ToList();

        // Without this check, a renamed category would leave the list empty and the test would
        // pass without comparing anything.
        Assert.NotEmpty(given);
        Assert.DoesNotContain(given, held.Contains);
    }
}
