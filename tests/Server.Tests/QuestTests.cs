/*
 * Follows quests through the server's API from start to end and checks what a play grants, charges
 * and refuses, then covers story scenes and the supporters a player may borrow. Every test starts
 * its own world with new players, some with tables of their own in place of the kit's. A battle
 * needs a start before its end, and the start's answer is passed on to build the report, because
 * that answer holds the drops the server rolled. Quests open in order, so a test of the second
 * quest clears the first one beforehand.
 */
using Server.Tests.Support;

namespace Server.Tests;

public sealed class QuestTests
{
    [Fact]
    public async Task A_start_answers_every_enemy_row_of_the_level_once_with_its_drop_rolled()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var start = await player.Post("api/quest/start", QuestCalls.Start(Tables.FirstQuest));
        Assert.Equal(200, start.Code);
        var enemies = start.Data.GetProperty("stage").GetProperty("enemies").EnumerateArray().ToList();
        // The comparison is ordered and exact, so a missing, repeated or reordered enemy row fails
        // it.
        Assert.Equal(
            [1001u, 1002u, 1003u],
            enemies.Select(enemy => enemy.GetProperty("master_stage_enemy_id").GetUInt32())
        );
        Assert.Equal(
            [100u],
            enemies[0].GetProperty("master_drop_reward_ids").EnumerateArray().Select(id => id.GetUInt32())
        );
        // An enemy that drops nothing still carries an empty list; a null would make
        // EnumerateArray throw.
        Assert.Empty(enemies[2].GetProperty("master_drop_reward_ids").EnumerateArray());
    }

    [Fact]
    public async Task A_clear_grants_drops_crenn_first_clear_and_missions_once_and_opens_the_next_quest()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        // The tutorial answer is used because the home would pay a login bonus and blur the crenn
        // sums below.
        var before = (await player.Get("api/tutorial")).Data.GetProperty("player").GetProperty("crenn").GetInt32();
        Assert.False(Playable(await player.Get("api/quest"), Tables.SecondQuest));
        // The lock shown in the quest list is enforced by the start as well, so a client cannot
        // skip ahead by posting directly.
        Assert.Equal(409, (await player.Post("api/quest/start", QuestCalls.Start(Tables.SecondQuest))).Code);

        var start = await player.Post("api/quest/start", QuestCalls.Start(Tables.FirstQuest));
        var end = await player.Post("api/quest/end", QuestCalls.Clear(Tables.FirstQuest, start));
        var result = QuestCalls.Result(end);
        Assert.Equal(1, result.GetProperty("clear_count").GetInt32());
        // A clear in the default time earns rank 4, and the 200 given to the later one brings it
        // down to 1.
        Assert.Equal(4, result.GetProperty("clear_rank").GetInt32());
        Assert.Equal(2, result.GetProperty("master_drop_reward_ids").GetArrayLength());
        Assert.All(result.GetProperty("quest_missions").EnumerateArray(), mission =>
            Assert.True(mission.GetProperty("is_complete").GetBoolean())
        );
        // The first gain has three parts: the clear itself, two drops and two missions. The
        // missions are paid once, so only the first two parts return in the second clear's sum.
        var firstGain = Tables.ClearCrenn + 2 * Tables.DropCrenn + 2 * Tables.MissionCrenn;
        Assert.Equal(before + firstGain, QuestCalls.Crenn(end));
        Assert.Equal(2, result.GetProperty("player").GetProperty("rank").GetInt32());
        Assert.All(result.GetProperty("characters").EnumerateArray(), character =>
            Assert.Equal(2, character.GetProperty("level").GetInt32())
        );
        Assert.True(Playable(await player.Get("api/quest"), Tables.SecondQuest));

        var again = await player.Post("api/quest/start", QuestCalls.Start(Tables.FirstQuest));
        // The slow time shows that the repeat still counts as a clear and still pays crenn and
        // drops at the lowest rank seen here.
        var slow = await player.Post("api/quest/end", QuestCalls.Clear(Tables.FirstQuest, again, time: 200));
        Assert.Equal(2, QuestCalls.Result(slow).GetProperty("clear_count").GetInt32());
        Assert.Equal(1, QuestCalls.Result(slow).GetProperty("clear_rank").GetInt32());
        Assert.Equal(before + firstGain + Tables.ClearCrenn + 2 * Tables.DropCrenn, QuestCalls.Crenn(slow));
    }

    /// <summary>
    /// The slow clear has to come first. It can complete only the crenn mission, 11, which leaves
    /// the rank mission, 10, as the one thing the fast clear can add. Played the other way round,
    /// one clear would meet both conditions and the test could not tell them apart.
    /// </summary>
    [Fact]
    public async Task A_clear_completes_the_weeks_crenn_mission_and_only_a_top_rank_clear_its_rank_mission()
    {
        var files = new Dictionary<string, string>
        {
            ["WeeklyMission"] = "id,type,master_mission_reward_id\n10,S_RANK,1\n11,QUEST_CRENN,1\n",
            ["MissionReward"] = "id,number,type,value,level,amount\n1,1,CRENN,0,0,70\n",
        };
        await using var world = await TestWorld.Start(tables: files);
        var player = await world.NewPlayer();
        // The week's missions are drawn before any quest is played, so that both clears count
        // towards them.
        Assert.Equal(200, (await player.Post("/api/weekly-mission/draw", new { })).Code);
        // Lists the missions that this one clear completed, so a mission finished earlier does not
        // appear again.
        uint[] Completed(Answer end) =>
            [
                .. QuestCalls
                    .Result(end)
                    .GetProperty("complete_master_weekly_mission_ids")
                    .EnumerateArray()
                    .Select(id => id.GetUInt32()),
            ];

        var slow = await player.Post("api/quest/start", QuestCalls.Start(Tables.FirstQuest));
        var slowEnd = await player.Post("api/quest/end", QuestCalls.Clear(Tables.FirstQuest, slow, 200));
        Assert.Equal(new uint[] { 11 }, Completed(slowEnd));
        var fast = await player.Post("api/quest/start", QuestCalls.Start(Tables.FirstQuest));
        var fastEnd = await player.Post("api/quest/end", QuestCalls.Clear(Tables.FirstQuest, fast));
        Assert.Equal(new uint[] { 10 }, Completed(fastEnd));
    }

    [Fact]
    public async Task Drops_count_only_for_what_the_server_rolled_and_the_clear_reports()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var start = await player.Post("api/quest/start", QuestCalls.Start(Tables.FirstQuest));
        var report = QuestCalls.Clear(Tables.FirstQuest, start);
        // The report is cut down to the first enemy, for which the server rolled drop 100 once.
        // The second enemy's drop is then left out although it was rolled, since a drop has to be
        // reported too.
        report.stage!.enemies = [report.stage.enemies![0]];
        // Claims the rolled drop three times and adds 999, which was never rolled. Only a single
        // 100 may come back: the roll caps how often a drop counts as well as which drops do.
        report.stage.enemies[0].master_drop_reward_ids = [100, 100, 100, 999];
        var result = QuestCalls.Result(await player.Post("api/quest/end", report));
        Assert.Equal(
            [100u],
            result.GetProperty("master_drop_reward_ids").EnumerateArray().Select(id => id.GetUInt32())
        );
    }

    [Fact]
    public async Task An_end_without_a_start_and_a_second_end_of_one_play_are_refused()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var start = await player.Post("api/quest/start", QuestCalls.Start(Tables.FirstQuest));
        // The report names the second quest while the open play is of the first, so no start
        // matches it.
        var stray = QuestCalls.Clear(Tables.SecondQuest, start);
        Assert.Equal(409, (await player.Post("api/quest/end", stray)).Code);
        // The stray end must not use up the open play, or this rightful one would be refused too.
        // The same report sent again finds the play closed and answers 409.
        Assert.Equal(200, (await player.Post("api/quest/end", QuestCalls.Clear(Tables.FirstQuest, start))).Code);
        Assert.Equal(409, (await player.Post("api/quest/end", QuestCalls.Clear(Tables.FirstQuest, start))).Code);
    }

    [Fact]
    public async Task A_level_that_allows_no_continue_refuses_one()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var first = await player.Post("api/quest/start", QuestCalls.Start(Tables.FirstQuest));
        // This clear is needed only to open the second quest, the one whose level allows no
        // continue.
        await player.Post("api/quest/end", QuestCalls.Clear(Tables.FirstQuest, first));
        Assert.Equal(200, (await player.Post("api/quest/start", QuestCalls.Start(Tables.SecondQuest))).Code);

        var paid = new QuestContinueRequestPayload
        {
            type = 2,
            master_quest_id = Tables.SecondQuest,
            level = 1,
        };
        // The player has spent no gems yet, so the refusal comes from the level and not from the
        // balance.
        Assert.Equal(409, (await player.Post("api/quest/continue", paid)).Code);
    }

    [Fact]
    public async Task Boosts_and_continues_charge_gems_and_stop_at_what_the_player_has_or_the_level_allows()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        // Type 2 pays for the boost with gems and type 1, used at the end of this test, with
        // items. The charge is taken at the start: two boosts cost 2 × BoostGems.
        BoostStruct[] boost =
        [
            new()
            {
                type = 2,
                master_item_id = Tables.BoostItem,
                amount = 2,
            },
        ];
        var start = await player.Post("api/quest/start", QuestCalls.Start(Tables.FirstQuest, boost));
        Assert.Equal(
            (uint)(2 * Tables.BoostGems),
            start.Data.GetProperty("gem").GetProperty("total_amount").GetUInt32()
        );
        var paid = new QuestContinueRequestPayload
        {
            type = 2,
            master_quest_id = Tables.FirstQuest,
            level = 1,
        };
        Assert.Equal(200, (await player.Post("api/quest/continue", paid)).Code);
        Assert.Equal(200, (await player.Post("api/quest/continue", paid)).Code);
        // The level allows two continues in one play. The third is refused and must not be
        // charged, which the balance below confirms.
        Assert.Equal(409, (await player.Post("api/quest/continue", paid)).Code);
        var byItem = new QuestContinueRequestPayload
        {
            type = 1,
            master_quest_id = Tables.FirstQuest,
            level = 1,
            master_item_id = Tables.ContinueItem,
        };
        // Paying with an item does not get round the limit: it answers 409 just like the third gem
        // payment, where missing items would answer 412.
        Assert.Equal(409, (await player.Post("api/quest/continue", byItem)).Code);

        var balance = await player.Get("payment/balance");
        // Only what was accepted is charged: two boosts and two continues out of the 3000 gems the
        // player began with. The total equals the free balance, so no other kind of gem is
        // involved.
        var spent = 2 * Tables.BoostGems + 2 * Tables.ContinueGems;
        Assert.Equal(3000 - spent, balance.Data.GetProperty("balance_free_gem").GetInt32());
        Assert.Equal(3000 - spent, balance.Data.GetProperty("balance_total_gem").GetInt32());

        var end = await player.Post("api/quest/end", QuestCalls.Clear(Tables.FirstQuest, start));
        // The two boosts triple the base experience of 30: 30 × (1 + 2) = 90.
        Assert.Equal(3 * 30, QuestCalls.Result(end).GetProperty("clear_character_exp").GetInt32());
        BoostStruct[] items =
        [
            new()
            {
                type = 1,
                master_item_id = Tables.BoostItem,
                amount = 1,
            },
        ];
        // The player holds no boost item, so the start fails with 412. Gems are not taken in its
        // place, although there is a balance.
        Assert.Equal(412, (await player.Post("api/quest/start", QuestCalls.Start(Tables.FirstQuest, items))).Code);
    }

    [Fact]
    public async Task A_story_scene_counts_a_clear_and_brings_its_character_and_reward_the_first_time_only()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var crennBefore = (await player.Get("api/home")).Data.GetProperty("player").GetProperty("crenn").GetInt32();
        var scene = new QuestSceneEndRequestPayload { master_quest_id = Tables.StoryQuest };
        // A story scene is ended directly, with no start before it, unlike a battle.
        var first = await player.Post("api/quest/scene/end", scene);
        var joined = Assert.Single(first.Data.GetProperty("character_data").EnumerateArray());
        Assert.Equal(9u, joined.GetProperty("after").GetProperty("master_character_id").GetUInt32());
        // The reward is included in the player returned with the first answer. The second answer
        // must show the same sum, as a repeat pays nothing.
        Assert.Equal(crennBefore + Tables.StoryCrenn, Crenn(first));
        var second = await player.Post("api/quest/scene/end", scene);
        Assert.Empty(second.Data.GetProperty("character_data").EnumerateArray());
        Assert.Equal(crennBefore + Tables.StoryCrenn, Crenn(second));
        // Counts the roster after both scenes, so a second copy of character 9 would show up as a
        // fifth.
        Assert.Equal(4, (await player.Get("api/character")).Data.GetProperty("characters").GetArrayLength());
    }

    [Fact]
    public async Task A_battle_quest_cannot_be_cleared_as_a_story_scene()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var scene = new QuestSceneEndRequestPayload { master_quest_id = Tables.FirstQuest };
        Assert.Equal(409, (await player.Post("api/quest/scene/end", scene)).Code);
        var quests = (await player.Get("api/quest")).Data.GetProperty("quest_progress").EnumerateArray();
        // Passes whether the quest has no record or one with a count of 0; what matters is that
        // the refused scene left no clear behind.
        Assert.DoesNotContain(quests, quest =>
            quest.GetProperty("master_quest_id").GetUInt32() == Tables.FirstQuest
            && quest.GetProperty("clear_count").GetInt32() > 0
        );
    }

    /// <summary>
    /// Reads crenn from the player directly under the answer's data, where a scene's end puts it. A
    /// battle's end carries its player inside the quest result instead.
    /// </summary>
    static int Crenn(Answer answer) => answer.Data.GetProperty("player").GetProperty("crenn").GetInt32();

    [Fact]
    public async Task Supporters_are_invented_players_each_with_one_character()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var data = (await player.Get("api/quest/supporter")).Data;
        var players = data.GetProperty("players").EnumerateArray().ToList();
        Assert.NotEmpty(players);
        // One character for each player: the two lists must stay equal in length.
        Assert.Equal(players.Count, data.GetProperty("characters").GetArrayLength());
        Assert.All(players, other => Assert.NotEqual("", other.GetProperty("name").GetString()));
        // Each wears a piece of gear it owns in its character's first slot, as the lists of others show it.
        var gears = data.GetProperty("gears").EnumerateArray().Select(gear => gear.GetProperty("id").GetUInt64());
        // A slot with gear id 0 is empty. After filtering those out, one worn slot per supporter
        // must remain.
        var worn = data.GetProperty("gear_slots")
            .EnumerateArray()
            .Where(slot => slot.GetProperty("gear_id").GetUInt64() != 0)
            .ToList();
        Assert.Equal(players.Count, worn.Count);
        Assert.All(worn, slot => Assert.Equal(1u, slot.GetProperty("slot_id").GetUInt32()));
        // Every worn gear id must be found among the gears sent along, or the client would be
        // shown a slot pointing at nothing.
        Assert.Subset(gears.ToHashSet(), worn.Select(slot => slot.GetProperty("gear_id").GetUInt64()).ToHashSet());
        var supporter = players[0].GetProperty("id").GetUInt64();
        var start = QuestCalls.Start(Tables.FirstQuest);
        start.supporter_player_id = supporter;
        Assert.Equal(200, (await player.Post("api/quest/start", start)).Code);
        // An id that was not offered is refused. The play opened just above is not the cause,
        // since a start is accepted while another play is still open, as the supporter refusal
        // test shows with its second start.
        start.supporter_player_id = 77;
        Assert.Equal(409, (await player.Post("api/quest/start", start)).Code);
    }

    // The first quest's level, its sortie conditions or its event decide whether it takes a supporter at all.
    [Theory]
    [InlineData("QuestLevel", "master_quest_id,quest_level,supporter_type\n10,1,WITHOUT\n", 409)]
    [InlineData("QuestLevel", "master_quest_id,quest_level,supporter_type\n10,1,FORCED\n", 200)]
    [InlineData("QuestCondition", "master_quest_id,number,type,value,amount\n10,1,CHARACTER_LV,1,0\n", 409)]
    [InlineData("EventQuest", "master_event_id,master_quest_id\n70,10\n", 409)] // a ranking event
    [InlineData("EventQuest", "master_event_id,master_quest_id\n71,10\n", 200)] // a story event
    public async Task A_supporter_is_refused_where_the_quest_goes_without_one(string table, string rows, int code)
    {
        // Each case supplies one table, whose rows name quest 10, the first quest. The lender is a
        // real player, so a 409 can only come from the rule in that row.
        await using var world = await TestWorld.Start(tables: new Dictionary<string, string> { [table] = rows });
        var lender = await world.NewPlayer();
        var player = await world.NewPlayer();
        var start = QuestCalls.Start(Tables.FirstQuest);
        start.supporter_player_id = lender.NumericId;
        var answer = await player.Post("api/quest/start", start);
        Assert.Equal(code, answer.Code);
        // The same start without a supporter must succeed in every case. This shows that a refusal
        // is about the supporter and not about the quest, and that even a FORCED level can be
        // started without one.
        start.supporter_player_id = 0;
        Assert.Equal(200, (await player.Post("api/quest/start", start)).Code);
    }

    [Fact]
    public async Task No_supporter_brings_a_version_of_the_character_that_leads_the_players_party()
    {
        // The kit's characters 1 and 2 are two versions of one character, and 1 leads the player's party.
        var tables = new Dictionary<string, string>
        {
            ["Character"] =
                "id,master_character_group_id,master_character_level_id,max_character_level,gender\n"
                + "1,1,1,80,FEMALE\n2,1,1,80,FEMALE\n3,3,1,80,FEMALE\n",
        };
        // The group id decides what counts as the same character: 1 and 2 share group 1 and 3 has
        // its own. With the leader's whole group excluded, only character 3 is left to offer.
        await using var world = await TestWorld.Start(tables: tables);
        var player = await world.NewPlayer();

        var data = (await player.Get("api/quest/supporter")).Data;

        var masters = data.GetProperty("characters")
            .EnumerateArray()
            .Select(character => character.GetProperty("master_character_id").GetUInt32())
            .ToList();
        Assert.NotEmpty(masters);
        Assert.All(masters, master => Assert.Equal(3u, master));
        // Players and characters must shrink together, so no supporter is listed whose character
        // was held back.
        Assert.Equal(masters.Count, data.GetProperty("players").GetArrayLength());
    }

    [Fact]
    public async Task Supporters_say_whether_the_player_follows_them_and_come_once()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        static List<System.Text.Json.JsonElement> Players(Answer answer) =>
            [.. answer.Data.GetProperty("players").EnumerateArray()];
        var before = Players(await player.Get("api/quest/supporter"));
        Assert.All(before, other => Assert.Equal(0, other.GetProperty("friend_status").GetInt32()));
        // Any supporter would do; the first is remembered by id, because its place in the second
        // list is not relied on.
        var followed = before[0].GetProperty("id").GetUInt64();
        var follow = new FriendFollowPostRequestPayload { follow_player_id = followed };
        Assert.Equal(200, (await player.Post("api/friend/follow", follow)).Code);
        var after = Players(await player.Get("api/quest/supporter"));
        // Following a supporter must neither add a second entry for them nor drop one from the
        // list.
        Assert.Equal(before.Count, after.Count);
        // Only the followed player changes to status 1. The others keep 0, so the flag is worked
        // out for each player separately.
        Assert.All(after, other =>
            Assert.Equal(
                other.GetProperty("id").GetUInt64() == followed ? 1 : 0,
                other.GetProperty("friend_status").GetInt32()
            )
        );
        // The player's own page must agree with the supporter list on the same status, and must
        // return exactly one player.
        var shown = Players(await player.Get($"api/player/{followed}"));
        Assert.Equal(1, Assert.Single(shown).GetProperty("friend_status").GetInt32());
    }

    /// <summary>
    /// Expects exactly one record for the quest and throws otherwise, so a locked quest has to be
    /// listed with playable false and not left out.
    /// </summary>
    static bool Playable(Answer quests, uint quest) =>
        quests
            .Data.GetProperty("quest_progress")
            .EnumerateArray()
            .Single(record => record.GetProperty("master_quest_id").GetUInt32() == quest)
            .GetProperty("playable")
            .GetBoolean();
}
