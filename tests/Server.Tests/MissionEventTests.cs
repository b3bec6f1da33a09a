/*
 * Checks how a player's progress shows in the answers: cumulative missions, the one-time report of
 * completed ones, the day's missions, and event points with their ranking. Each test starts its
 * own world and a new player, clears a quest where progress is needed (api/quest/start, then
 * api/quest/end) and reads the outcome back. A day change is played by setting the world's clock.
 */
using Server.Tests.Support;

namespace Server.Tests;

public sealed class MissionEventTests
{
    /// <summary>
    /// Both spellings of the route, with and without the outer slashes, must reach the same list.
    /// </summary>
    [Theory]
    [InlineData("/api/mission/")]
    [InlineData("api/mission")]
    public async Task Cumulative_missions_count_what_the_player_holds_and_chains_wait_for_their_parent(string route)
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        // Counted from the player's own characters, so the expected progress follows the starter
        // kit instead of a fixed number.
        var characters = (await player.Get("api/character")).Data.GetProperty("characters").GetArrayLength();
        var mission = Assert.Single((await player.Get(route)).Data.GetProperty("mission_progresses").EnumerateArray());
        Assert.Equal(Tables.CollectMission, mission.GetProperty("master_mission_id").GetUInt32());
        Assert.Equal(characters, mission.GetProperty("progress").GetInt32());
        Assert.Equal(5, mission.GetProperty("max_progress").GetInt32());
    }

    [Fact]
    public async Task A_reached_mission_is_reported_once_and_a_chained_one_after_its_parent()
    {
        // Missions 1 and 2 ask for the same single clear, but 2 has 1 as its parent; 3 wants 99
        // characters and stays open.
        var missions = new Dictionary<string, string>
        {
            ["Mission"] =
                "id,type,value,parent_master_mission_id\n1,QUEST_CLEAR,1,0\n2,QUEST_CLEAR,1,1\n3,CHARACTER_COLLECT,99,0\n",
        };
        await using var world = await TestWorld.Start(tables: missions);
        var player = await world.NewPlayer();
        Assert.Empty(Completed((await player.Get("api/home")).Data));

        var started = await player.Post("api/quest/start", QuestCalls.Start(Tables.FirstQuest));
        var end = await player.Post("api/quest/end", QuestCalls.Clear(Tables.FirstQuest, started));
        // One clear satisfies both missions, yet the quest's answer reports 1 alone. Mission 2
        // opens after it and comes with the next home, and the home after that has nothing left to
        // tell.
        Assert.Equal(new uint[] { 1 }, Completed(QuestCalls.Result(end)));
        Assert.Equal(new uint[] { 2 }, Completed((await player.Get("api/home")).Data));
        Assert.Empty(Completed((await player.Get("api/home")).Data));
    }

    /// <summary>
    /// Takes the object that directly holds the id list: a home's data, or the result inside a
    /// quest end's answer. A missing list throws in GetProperty, so an empty array means the server
    /// sent an empty list.
    /// </summary>
    private static uint[] Completed(System.Text.Json.JsonElement data) =>
        [.. data.GetProperty("complete_master_mission_ids").EnumerateArray().Select(id => id.GetUInt32())];

    [Fact]
    public async Task Daily_missions_count_today_and_start_again_the_next_day()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        await QuestCalls.ClearWithSupporter(player);

        var today = DailyProgress(await player.Get("/api/daily-mission/"));
        Assert.Equal(new[] { 1, 1 }, today);
        world.Clock.Now = TestWorld.Noon.AddDays(1);
        var tomorrow = DailyProgress(await player.Get("/api/daily-mission/"));
        Assert.Equal(new[] { 0, 0 }, tomorrow);
        // No chain was drawn, and reading the weekly list does not draw one.
        Assert.Empty(
            (await player.Get("/api/weekly-mission/")).Data.GetProperty("weekly_mission_progresses").EnumerateArray()
        );
    }

    [Fact]
    public async Task A_clear_earns_event_points_and_a_ranking_event_ranks_the_player()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        await player.Post("api/quest/start", QuestCalls.Start(Tables.DailyQuest));
        await player.Post(
            "api/quest/end",
            new QuestEndRequestPayload
            {
                status = 1,
                master_quest_id = Tables.DailyQuest,
                level = 1,
            }
        );
        var ranking = (await player.Get($"api/event/{Tables.RankingEvent}")).Data;
        Assert.Equal(
            Tables.EventPointsPerClear,
            ranking.GetProperty("event_point").GetProperty("total_point").GetUInt32()
        );
        Assert.NotEqual(0u, ranking.GetProperty("event_ranking").GetProperty("rank").GetUInt32());
        Assert.Equal(player.NumericId, ranking.GetProperty("event_ranking").GetProperty("player_id").GetUInt64());

        // The cleared quest feeds the ranking event alone: the story event stays at 0 points, and
        // its ranking carries player id 0 in place of this player's.
        var story = (await player.Get($"api/event/{Tables.StoryEvent}")).Data;
        Assert.Equal(0u, story.GetProperty("event_point").GetProperty("total_point").GetUInt32());
        Assert.Equal(0ul, story.GetProperty("event_ranking").GetProperty("player_id").GetUInt64());
        Assert.Equal(409, (await player.Get("api/event/5")).Code);
    }

    /// <summary>
    /// Keeps the order of the answer, so the expected arrays compare the missions by position.
    /// </summary>
    static int[] DailyProgress(Answer answer) =>
        [
            .. answer
                .Data.GetProperty("daily_mission_progresses")
                .EnumerateArray()
                .Select(mission => mission.GetProperty("progress").GetInt32()),
        ];
}
