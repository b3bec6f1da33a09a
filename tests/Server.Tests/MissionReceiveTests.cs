/*
 * Follows missions from completion to receipt: what is listed, what is told as newly completed,
 * what the home badges count and what a receipt pays, for cumulative, daily and weekly missions. A
 * test starts a world on the mission tables below, makes a player, completes missions by clearing
 * quests or by what the starter kit holds, then posts to the receive, draw or retire routes and
 * reads the lists again. Weekly missions must be drawn before they can be listed, received or
 * retired. Being complete, being told and being received are separate states, and the small
 * readers at the end of the class turn the answers into comparable values.
 */
using System.Text.Json;
using Server.Tests.Support;

namespace Server.Tests;

public sealed class MissionReceiveTests
{
    // Mission 1 is complete for a new player (three characters), 2 opens after it, 3 never completes.
    static readonly Dictionary<string, string> Missions = new()
    {
        ["Mission"] =
            "id,type,value,parent_master_mission_id,master_mission_reward_id\n"
            + "1,CHARACTER_COLLECT,3,0,1\n2,CHARACTER_COLLECT,1,1,2\n3,CHARACTER_COLLECT,99,0,1\n",
        ["MissionReward"] = "id,number,type,value,level,amount\n1,1,GEM,0,0,50\n2,1,VEK,10,1,1\n3,1,CRENN,0,0,70\n",
        ["DailyMission"] = "id,type,master_mission_reward_id\n900,QUEST_CLEAR_WITH_SUPPORTER,3\n",
        ["WeeklyMission"] =
            "id,type,master_mission_reward_id\n10,LOGIN,3\n11,S_RANK,3\n12,LOGIN,3\n20,MISSION_COMPLETE_COUNT,1\n"
            + "21,MISSION_COMPLETE_COUNT,1\n",
    };

    /// <summary>
    /// The order matters: the first player only measures the starter kit, the kit is then changed,
    /// and the second player is created under the changed kit. The gift is received only after
    /// mission 1, so that the box is full exactly when mission 2 pays its weapon.
    /// </summary>
    [Fact]
    public async Task A_received_mission_leaves_the_list_its_chained_mission_opens_and_a_full_box_sends_to_the_gift_box()
    {
        await using var world = await TestWorld.Start(tables: Missions);
        var options = world.Server.Options;
        // The welcome gift of weapons fills the box to its size once it is received.
        var held = (await (await world.NewPlayer()).Get("api/vek")).Data.GetProperty("veks").GetArrayLength();
        // The gift tops the box up exactly: a kit with 4 weapons, for example, would get
        // StorageSize - 4 more. One fewer would leave room for mission 2's weapon, and nothing
        // would go to the gift box.
        options.Kit = options.Kit with
        {
            Gifts = [new(Nemor.RewardType.VEK, 10, Server.Players.PlayerFactory.StorageSize - held)],
        };
        var player = await world.NewPlayer();
        Assert.Equal(new uint[] { 1u, 3u }, Listed(await player.Get("/api/mission/")));

        // Mission 3 is open at 3 of 99 characters. It must land in the failed list without holding
        // back mission 1, so one request can succeed in part.
        var first = (
            await player.Post("/api/mission/receive", new MissionReceiveRequestPayload { master_mission_ids = [1, 3] })
        ).Data;

        Assert.Equal(new uint[] { 1u }, Ids(first, "success_master_mission_ids"));
        Assert.Equal(new uint[] { 3u }, Ids(first, "failed_master_mission_ids"));
        // Reward 1 is 50 gems, added to the 3000 a new player starts with.
        Assert.Equal(3000 + 50, first.GetProperty("gem").GetProperty("total").GetInt32());
        Assert.Equal(
            2u,
            Assert
                .Single(first.GetProperty("new_mission_progresses").EnumerateArray())
                .GetProperty("master_mission_id")
                .GetUInt32()
        );
        // Mission 1 is gone and mission 2 has taken its place; mission 3 was refused and stays.
        Assert.Equal(new uint[] { 2u, 3u }, Listed(await player.Get("/api/mission/")));

        // Mission 2 gives a weapon; with the box at its size it waits in the gift box.
        await player.Post("api/gift/bulk", new GiftBulkPostRequestPayload());
        Assert.Equal(
            Server.Players.PlayerFactory.StorageSize,
            (await player.Get("api/vek")).Data.GetProperty("veks").GetArrayLength()
        );
        var second = (
            await player.Post("/api/mission/receive", new MissionReceiveRequestPayload { master_mission_ids = [2] })
        ).Data;
        // The id stands in both lists: a reward sent to the gift box still counts as a successful
        // receipt, and the second list only says where it went.
        Assert.Equal(new uint[] { 2u }, Ids(second, "success_master_mission_ids"));
        Assert.Equal(new uint[] { 2u }, Ids(second, "gift_master_mission_ids"));
        Assert.Contains((await player.Get("api/gift")).Data.GetProperty("gifts").EnumerateArray(), gift =>
            gift.GetProperty("reward_type").GetInt32() == (int)Nemor.RewardType.VEK
        );
    }

    // Mission 1 is reached by the characters a new player starts with, not by anything it does: no answer tells it as
    // newly completed, while the list offers it to be received; one reached later by the player is told as before.
    [Fact]
    public async Task A_mission_the_starter_kit_reaches_is_listed_to_receive_but_never_told_as_newly_completed()
    {
        await using var world = await TestWorld.Start(tables: Missions);
        var player = await world.NewPlayer();

        var home = (await player.Get(ApiRoutes.Home)).Data;
        Assert.Empty(Ids(home, "complete_master_mission_ids"));
        // The home's badge still counts it.
        Assert.Equal(1, home.GetProperty("complete_mission_count").GetInt32());
        // Single throws if mission 1 is missing or doubled, so this also proves that a complete
        // mission stays listed until it is received.
        var first = (await player.Get("/api/mission/"))
            .Data.GetProperty("mission_progresses")
            .EnumerateArray()
            .Single(mission => mission.GetProperty("master_mission_id").GetUInt32() == 1);
        Assert.Equal(3, first.GetProperty("progress").GetInt32());
        Assert.Equal(3, first.GetProperty("max_progress").GetInt32());
        var received = (
            await player.Post("/api/mission/receive", new MissionReceiveRequestPayload { master_mission_ids = [1] })
        ).Data;
        Assert.Equal(new uint[] { 1u }, Ids(received, "success_master_mission_ids"));
        // Mission 2, chained after it, is reached by the starting characters too: listed once 1 is received, untold.
        Assert.Equal(new uint[] { 2u, 3u }, Listed(await player.Get("/api/mission/")));
        Assert.Empty(Ids((await player.Get(ApiRoutes.Home)).Data, "complete_master_mission_ids"));
    }

    /// <summary>
    /// Guards the order in which the receipt comes first and the home second: a mission already
    /// received must not turn up as news later.
    /// </summary>
    [Fact]
    public async Task A_mission_received_before_any_answer_reported_it_is_not_reported_as_completed_afterwards()
    {
        await using var world = await TestWorld.Start(tables: Missions);
        var player = await world.NewPlayer();
        // Mission 1 was reached with the starting characters and is received straight from the list.
        await player.Post("/api/mission/receive", new MissionReceiveRequestPayload { master_mission_ids = [1] });

        // No later answer announces it as newly completed.
        Assert.DoesNotContain(1u, Ids((await player.Get(ApiRoutes.Home)).Data, "complete_master_mission_ids"));
        // Asked twice because news can come one answer late, as a chained mission's does, so a
        // single clean home would not settle it.
        Assert.DoesNotContain(1u, Ids((await player.Get(ApiRoutes.Home)).Data, "complete_master_mission_ids"));
    }

    /// <summary>
    /// The cases are an empty list, a repeated id and an id that the Mission table lacks.
    /// </summary>
    [Theory]
    [InlineData(new uint[0], 400)]
    [InlineData(new uint[] { 1, 1 }, 400)]
    [InlineData(new uint[] { 77 }, 400)]
    public async Task A_receipt_of_no_repeated_or_unknown_ids_is_refused_and_changes_nothing(uint[] ids, int code)
    {
        await using var world = await TestWorld.Start(tables: Missions);
        var player = await world.NewPlayer();
        Assert.Equal(
            code,
            (
                await player.Post("/api/mission/receive", new MissionReceiveRequestPayload { master_mission_ids = ids })
            ).Code
        );
        var tooMany = Enumerable.Range(1, 21).Select(id => (uint)id).ToArray();
        Assert.Equal(
            400,
            (
                await player.Post(
                    "/api/mission/receive",
                    new MissionReceiveRequestPayload { master_mission_ids = tooMany }
                )
            ).Code
        );
        // Mission 1 was ready to receive and the case [1, 1] names it. Had a refused request paid
        // even part of its ids, 1 would have left the list and 2 would have opened, giving 2 and 3
        // here.
        Assert.Equal(new uint[] { 1u, 3u }, Listed(await player.Get("/api/mission/")));
    }

    [Fact]
    public async Task A_daily_mission_is_received_once_a_day()
    {
        await using var world = await TestWorld.Start(tables: Missions);
        var player = await world.NewPlayer();
        // Too early is not an error of the request: the answer still carries data, and the id
        // comes back in the failed list.
        var early = (
            await player.Post(
                "/api/daily-mission/receive",
                new DailyMissionReceiveRequestPayload { master_daily_mission_ids = [900] }
            )
        ).Data;
        Assert.Equal(new uint[] { 900u }, Ids(early, "failed_master_daily_mission_ids"));

        await QuestCalls.ClearWithSupporter(player);
        var received = (
            await player.Post(
                "/api/daily-mission/receive",
                new DailyMissionReceiveRequestPayload { master_daily_mission_ids = [900] }
            )
        ).Data;
        Assert.Equal(new uint[] { 900u }, Ids(received, "success_master_daily_mission_ids"));
        // A received daily mission leaves the list for the rest of the day, and a second receipt
        // fails just as an early one does.
        Assert.Empty(Daily(await player.Get("/api/daily-mission/")));
        var twice = (
            await player.Post(
                "/api/daily-mission/receive",
                new DailyMissionReceiveRequestPayload { master_daily_mission_ids = [900] }
            )
        ).Data;
        Assert.Equal(new uint[] { 900u }, Ids(twice, "failed_master_daily_mission_ids"));

        world.Clock.Now = TestWorld.Noon.AddDays(1);
        // The new day brings the mission back with progress 0, so neither yesterday's clear nor
        // yesterday's receipt carries over.
        Assert.Equal([(900u, 0)], Daily(await player.Get("/api/daily-mission/")));
    }

    // The badge's daily and weekly terms: what is complete and not received, falling back once it is received. The
    // week's chain is a login mission, complete as it is drawn, and an evolution that nothing here completes.
    [Fact]
    public async Task The_home_counts_the_daily_and_weekly_missions_that_wait_to_be_received()
    {
        // A copy with one table replaced, which leaves the shared static Missions untouched for
        // the other tests.
        var tables = new Dictionary<string, string>(Missions)
        {
            ["WeeklyMission"] =
                "id,type,master_mission_reward_id\n10,LOGIN,3\n11,VEK_EVOLUTION,3\n20,MISSION_COMPLETE_COUNT,1\n"
                + "21,MISSION_COMPLETE_COUNT,1\n",
        };
        await using var world = await TestWorld.Start(tables: tables);
        var player = await world.NewPlayer();
        // Nothing is drawn yet, so the login mission that the draw is about to complete does not
        // count.
        Assert.Equal((0, 0), await HomeCounts(player));

        await player.Post("/api/weekly-mission/draw", new { });
        await QuestCalls.ClearWithSupporter(player);
        // The daily 1 is mission 900, completed by the supporter clear; the weekly 1 is mission
        // 10, complete since the draw.
        Assert.Equal((1, 1), await HomeCounts(player));

        await player.Post(
            "/api/daily-mission/receive",
            new DailyMissionReceiveRequestPayload { master_daily_mission_ids = [900] }
        );
        await player.Post(
            "/api/weekly-mission/receive",
            new WeeklyMissionReceiveRequestPayload { master_weekly_mission_id = 10 }
        );
        Assert.Equal((0, 0), await HomeCounts(player));

        // The next day's clear counts again; the week's received mission stays received.
        world.Clock.Now = TestWorld.Noon.AddDays(1);
        await QuestCalls.ClearWithSupporter(player);
        // The clock has moved a day within the same week: the daily count returns to 1 with the
        // new clear, while the weekly one stays at 0 because mission 10 remains received.
        Assert.Equal((1, 0), await HomeCounts(player));
    }

    // Each daily and weekly completion is told once: by the answer of the action that completed it when that answer
    // carries such news, else by the next home. The all-complete mission completes with the day's last mission, the
    // weekly "all daily missions" one with the all-complete mission's receipt and a clear-count reward with the third
    // chain receipt; neither receipt tells of it.
    [Fact]
    public async Task Each_completed_daily_and_weekly_mission_is_told_once()
    {
        // Adds two missions that depend on others: 901 completes when the day's other mission
        // does, and 11 when the daily missions have been received. Together they show news that
        // one action sets off in another list.
        var tables = new Dictionary<string, string>(Missions)
        {
            ["DailyMission"] =
                "id,type,master_mission_reward_id\n900,QUEST_CLEAR_WITH_SUPPORTER,3\n901,MISSION_ALL_COMPLETE,3\n",
            ["WeeklyMission"] =
                "id,type,master_mission_reward_id\n10,LOGIN,3\n11,ALL_DAILY_MISSION,3\n12,LOGIN,3\n"
                + "20,MISSION_COMPLETE_COUNT,1\n21,MISSION_COMPLETE_COUNT,1\n",
        };
        await using var world = await TestWorld.Start(tables: tables);
        var player = await world.NewPlayer();
        // The first supporter offered is used for the clears that need one. Mission 900 counts
        // only such clears, which lets the test choose whether a clear completes it.
        var supporter = (await player.Get("api/quest/supporter"))
            .Data.GetProperty("players")[0]
            .GetProperty("id")
            .GetUInt64();
        // Plays one whole quest and returns the daily ids its end reports, joined by commas, so an
        // empty string means no daily news. Without a supporter the start carries player id 0.
        async Task<string> Clear(bool withSupporter)
        {
            var start = QuestCalls.Start(Tables.FirstQuest);
            start.supporter_player_id = withSupporter ? supporter : 0;
            var started = await player.Post("api/quest/start", start);
            var end = await player.Post("api/quest/end", QuestCalls.Clear(Tables.FirstQuest, started));
            return string.Join(",", Ids(end.Data.GetProperty("result"), "complete_master_daily_mission_ids"));
        }
        // Puts both news lists into one string, daily ids before the slash and weekly ids after
        // it: " / 10" is no daily news and weekly mission 10. Asking is itself a step of the test,
        // since a home that tells a completion uses it up.
        async Task<string> Home()
        {
            var home = (await player.Get(ApiRoutes.Home)).Data;
            return string.Join(",", Ids(home, "complete_master_daily_mission_ids"))
                + " / "
                + string.Join(",", Ids(home, "complete_master_weekly_mission_ids"));
        }
        // Drops the answer, because a receipt tells no completions; what it completed is read from
        // the next home.
        Task Receive(uint weekly) =>
            player.Post(
                "/api/weekly-mission/receive",
                new WeeklyMissionReceiveRequestPayload { master_weekly_mission_id = weekly }
            );

        Assert.Equal(" / ", await Home());
        await player.Post("/api/weekly-mission/draw", new { });
        // This clear has no supporter, so 900 stays open and with it 901. The next one completes
        // both at once, and the third completes nothing new.
        Assert.Equal("", await Clear(withSupporter: false));
        Assert.Equal("900,901", await Clear(withSupporter: true));
        Assert.Equal("", await Clear(withSupporter: true));
        // The login mission completed as it was drawn, and the draw's answer tells no completion.
        Assert.Equal(" / 10", await Home());
        Assert.Equal(" / ", await Home());

        await player.Post(
            "/api/daily-mission/receive",
            new DailyMissionReceiveRequestPayload { master_daily_mission_ids = [900, 901] }
        );
        // Receiving 10 brings 12 into the chain. As a login mission it is complete on arrival, so
        // the next home tells it together with 11, which the two daily receipts above completed.
        await Receive(10);
        Assert.Equal(" / 11,12", await Home());
        await Receive(11);
        await Receive(12);
        // Missions 10, 11 and 12 are now received, and the third receipt completes the count
        // mission 20. Mission 21 counts the same receipts but is not told, so it is still open.
        Assert.Equal(" / 20", await Home());
        Assert.Equal(" / ", await Home());

        // A new day's completions are news again.
        world.Clock.Now = TestWorld.Noon.AddDays(1);
        // Both daily ids were told and received yesterday, so their return shows that the told ids
        // are kept per day. The home after it stays empty because the quest's answer has already
        // told them.
        Assert.Equal("900,901", await Clear(withSupporter: true));
        Assert.Equal(" / ", await Home());
    }

    // A player saved before the server kept which completions it told loads with none told.
    [Fact]
    public void A_player_saved_without_told_completions_loads_with_none()
    {
        var player = JsonSerializer.Deserialize<Server.Players.PlayerState>(
            """{"dailyCountsDay":"2026-01-01","weeklyDrawnWeek":"2025-12-29"}""",
            Server.Api.PayloadJson.Options
        )!;
        // The saved text names neither list. Assert.Empty also fails on null, so both must load as
        // real, empty collections.
        Assert.Empty(player.dailyToldIds);
        Assert.Empty(player.weeklyToldIds);
    }

    /// <summary>
    /// Reads the badge counts from a home. The home also reports new completions as told, but the
    /// counts do not depend on that: they fall only when a mission is received.
    /// </summary>
    static async Task<(int daily, int weekly)> HomeCounts(Player player)
    {
        var home = (await player.Get(ApiRoutes.Home)).Data;
        return (
            home.GetProperty("complete_daily_mission_count").GetInt32(),
            home.GetProperty("complete_weekly_mission_count").GetInt32()
        );
    }

    /// <summary>
    /// The steps build on each other: retiring is refused before the draw, the draw fills the list,
    /// mission 11 is given up for 12, and mission 10 is then received twice. A new week ends the
    /// chain.
    /// </summary>
    [Fact]
    public async Task The_weekly_start_draws_the_chain_each_receipt_brings_the_next_and_retiring_keeps_to_its_rules()
    {
        await using var world = await TestWorld.Start(tables: Missions);
        var player = await world.NewPlayer();
        Assert.Empty(Weekly(await player.Get("/api/weekly-mission/")));
        // Without a drawn chain there is nothing to give up, which answers 403. After the draw,
        // retiring a complete mission is a conflict instead, 409.
        Assert.Equal(
            403,
            (
                await player.Post(
                    "/api/weekly-mission/retire",
                    new WeeklyMissionRetireRequestPayload { master_weekly_mission_id = 10 }
                )
            ).Code
        );

        var drawn = (await player.Post("/api/weekly-mission/draw", new { })).Data;
        // Only two chain missions are open at a time: 12 is held back until 10 or 11 makes room.
        // The count missions 20 and 21 come along from the start.
        Assert.Equal(new uint[] { 10u, 11u, 20u, 21u }, Ids(drawn, "master_weekly_mission_ids"));
        Assert.Equal(409, (await player.Post("/api/weekly-mission/draw", new { })).Code);
        var list = Weekly(await player.Get("/api/weekly-mission/"));
        // Mission 10 asks for a login and is complete at once; mission 11 asks for an S rank, and
        // no quest is played here.
        Assert.True(list.Single(entry => entry.id == 10).complete);
        Assert.False(list.Single(entry => entry.id == 11).complete);

        // A complete mission cannot be given up; an open one can, and the next one comes in its place.
        Assert.Equal(
            409,
            (
                await player.Post(
                    "/api/weekly-mission/retire",
                    new WeeklyMissionRetireRequestPayload { master_weekly_mission_id = 10 }
                )
            ).Code
        );
        var retired = (
            await player.Post(
                "/api/weekly-mission/retire",
                new WeeklyMissionRetireRequestPayload { master_weekly_mission_id = 11 }
            )
        ).Data;
        Assert.Equal(
            12u,
            retired.GetProperty("next_weekly_mission").GetProperty("master_weekly_mission_id").GetUInt32()
        );

        var received = (
            await player.Post(
                "/api/weekly-mission/receive",
                new WeeklyMissionReceiveRequestPayload { master_weekly_mission_id = 10 }
            )
        ).Data;
        Assert.Equal(new uint[] { 10u }, Ids(received, "success_master_weekly_mission_ids"));
        // Reward 3 pays 70 crenn on a starting 10000. No home is asked for before this, so the
        // login crenn does not disturb the sum.
        Assert.Equal(70, received.GetProperty("player").GetProperty("crenn").GetInt32() - 10000);
        var again = (
            await player.Post(
                "/api/weekly-mission/receive",
                new WeeklyMissionReceiveRequestPayload { master_weekly_mission_id = 10 }
            )
        ).Data;
        Assert.Equal(new uint[] { 10u }, Ids(again, "failed_master_weekly_mission_ids"));
        // Ids from 20 up are the count missions. Their progress of 1 is the single receipt of
        // mission 10: retiring 11 and the failed second receipt added nothing.
        var counts = Weekly(await player.Get("/api/weekly-mission/")).Where(entry => entry.id >= 20).ToList();
        Assert.All(counts, entry => Assert.Equal(1, entry.progress));

        // A new week starts the chain again.
        world.Clock.Now = TestWorld.Noon.AddDays(7);
        Assert.Empty(Weekly(await player.Get("/api/weekly-mission/")));
    }

    /// <summary>
    /// Returns the ids in the order of the answer, and the comparisons above include that order.
    /// Complete and open missions are both in the list, so a received one shows by its absence.
    /// </summary>
    static uint[] Listed(Answer answer) =>
        [
            .. answer
                .Data.GetProperty("mission_progresses")
                .EnumerateArray()
                .Select(mission => mission.GetProperty("master_mission_id").GetUInt32()),
        ];

    /// <summary>
    /// Reads one named id list from an object. The name must be present: GetProperty throws on a
    /// missing one, so a renamed or dropped list fails the test instead of passing as empty.
    /// </summary>
    static uint[] Ids(JsonElement data, string name) =>
        [.. data.GetProperty(name).EnumerateArray().Select(id => id.GetUInt32())];

    /// <summary>
    /// Pairs each id with its progress, so one comparison shows both that the mission is back in
    /// the list and that it starts again from 0.
    /// </summary>
    static List<(uint id, int progress)> Daily(Answer answer) =>
        [
            .. answer
                .Data.GetProperty("daily_mission_progresses")
                .EnumerateArray()
                .Select(entry =>
                    (entry.GetProperty("master_daily_mission_id").GetUInt32(), entry.GetProperty("progress").GetInt32())
                ),
        ];

    /// <summary>
    /// Carries is_complete as the server sent it and does not work it out from the progress,
    /// because the tests check that the server itself decides it.
    /// </summary>
    static List<(uint id, int progress, bool complete)> Weekly(Answer answer) =>
        [
            .. answer
                .Data.GetProperty("weekly_mission_progresses")
                .EnumerateArray()
                .Select(entry =>
                    (
                        entry.GetProperty("master_weekly_mission_id").GetUInt32(),
                        entry.GetProperty("progress").GetInt32(),
                        entry.GetProperty("is_complete").GetBoolean()
                    )
                ),
        ];
}
