/*
 * Plays quests through the server's API and checks the rules around a play: period limits, locks,
 * entry items, party missions, event points and ranking. Every test starts a world of its own with
 * new players, so nothing carries over between tests. A play is a post to start and then a post to
 * end for the same quest, and the assertions read those answers or query the player's state
 * afterwards. The daily quest can be cleared once in a Japanese day, so a test that clears it
 * again must move the world's clock first.
 */
using Server.Tests.Support;

namespace Server.Tests;

public sealed class QuestRuleTests
{
    /// <summary>
    /// Leaves stage and characters unset, so a test adds only the figures its rule looks at.
    /// Without characters the ranking score comes out as 0, which the ranking test uses as its
    /// worse battle.
    /// </summary>
    static QuestEndRequestPayload ClearWithoutStage(uint quest) =>
        new()
        {
            status = 1,
            master_quest_id = quest,
            level = 1,
            time = 30,
        };

    [Fact]
    public async Task A_daily_limit_refuses_a_second_clear_until_the_day_turns_in_Japan()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        await player.Post("api/quest/start", QuestCalls.Start(Tables.DailyQuest));
        var end = await player.Post("api/quest/end", ClearWithoutStage(Tables.DailyQuest));
        Assert.Equal(1, QuestCalls.Result(end).GetProperty("period_clear_count").GetInt32());
        // The limit already refuses the start, so no second play is opened that day.
        Assert.Equal(409, (await player.Post("api/quest/start", QuestCalls.Start(Tables.DailyQuest))).Code);

        // Noon UTC is 21:00 in Japan: three hours later the Japanese day has turned.
        world.Clock.Now = TestWorld.Noon.AddHours(12);
        Assert.Equal(200, (await player.Post("api/quest/start", QuestCalls.Start(Tables.DailyQuest))).Code);
        var again = await player.Post("api/quest/end", ClearWithoutStage(Tables.DailyQuest));
        // The new day starts the period count again at 1, while the lifetime count goes on to 2.
        Assert.Equal(1, QuestCalls.Result(again).GetProperty("period_clear_count").GetInt32());
        Assert.Equal(2, QuestCalls.Result(again).GetProperty("clear_count").GetInt32());
    }

    [Fact]
    public async Task A_level_that_a_reward_opens_stays_locked_without_it()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        // The locked level must still be listed, since Playable throws when the quest has no
        // record.
        Assert.False(Playable(await player.Get("api/quest"), Tables.RewardQuest));
        Assert.Equal(409, (await player.Post("api/quest/start", QuestCalls.Start(Tables.RewardQuest))).Code);
        // An open quest in the same list shows that the lock belongs to the reward level and is
        // not the answer for everything.
        Assert.True(Playable(await player.Get("api/quest"), Tables.DailyQuest));
    }

    [Fact]
    public async Task Entry_items_must_be_held_and_a_clear_spends_them()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        // Missing items answer 412, which sets this refusal apart from the 409 of a lock or a
        // used-up limit.
        Assert.Equal(412, (await player.Post("api/quest/start", QuestCalls.Start(Tables.ItemQuest))).Code);

        // The daily quest's first clear gives one entry item.
        await player.Post("api/quest/start", QuestCalls.Start(Tables.DailyQuest));
        await player.Post("api/quest/end", ClearWithoutStage(Tables.DailyQuest));
        Assert.Equal(200, (await player.Post("api/quest/start", QuestCalls.Start(Tables.ItemQuest))).Code);
        Assert.Equal(200, (await player.Post("api/quest/end", ClearWithoutStage(Tables.ItemQuest))).Code);
        // The player gained just one entry item, so finding none here shows that the finished play
        // used it up.
        Assert.Equal(412, (await player.Post("api/quest/start", QuestCalls.Start(Tables.ItemQuest))).Code);
    }

    [Fact]
    public async Task Party_missions_look_at_who_played_and_what_the_report_says()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        await player.Post("api/quest/start", QuestCalls.Start(Tables.PartyMissionQuest));
        var report = ClearWithoutStage(Tables.PartyMissionQuest);
        // The character entry carries damage taken but no identity, so the missions about who
        // played cannot be met from this report alone.
        report.characters = [new StageCharacterStruct { taken_damage = 0 }];
        report.stage = new StageStruct { gimmicks = [new StageGimmickStruct { count = 2 }] };
        var end = await player.Post("api/quest/end", report);
        // The flags are compared by position, so the expected list depends on the order in which
        // the quest's missions are answered.
        var done = QuestCalls
            .Result(end)
            .GetProperty("quest_missions")
            .EnumerateArray()
            .Select(mission => mission.GetProperty("is_cleared_this_time").GetBoolean());
        // Character 2 played, 77 did not; all are women; nobody was hurt; two gimmick hits of the three asked for;
        // every weapon carried is of fire, none of water.
        Assert.Equal([true, false, true, true, false, true, false], done);
    }

    [Fact]
    public async Task A_ranking_event_quest_answers_its_points_score_rank_and_the_rival_passed()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        await player.Post("api/quest/start", QuestCalls.Start(Tables.DailyQuest));
        var report = ClearWithoutStage(Tables.DailyQuest);
        // The score is damage dealt less damage taken, here 4000 - 500 = 3500. Changing either
        // figure moves the rank and the rival passed below.
        report.characters = [new StageCharacterStruct { damage = 4000, taken_damage = 500 }];
        var end = await player.Post("api/quest/end", report);
        var points = end.Data.GetProperty("event_point");
        Assert.Equal(Tables.EventPointsPerClear, points.GetProperty("quest_event_point").GetUInt32());
        Assert.Equal(Tables.EventPointsPerClear, points.GetProperty("total_point").GetUInt32());
        var ranking = end.Data.GetProperty("event_ranking");
        // 4000 dealt less 500 taken; the 48 rivals stand at 24000, 23500, ... 500: 42 stand higher or level, and the
        // one at 3500 is the rival passed.
        Assert.Equal(3500u, ranking.GetProperty("score").GetUInt32());
        Assert.Equal(43u, ranking.GetProperty("rank").GetUInt32());
        var passed = end.Data.GetProperty("event_prev_rank_player");
        Assert.Equal(3500u, passed.GetProperty("score").GetUInt32());
        // The rival passed stands directly below the player, at 43 + 1.
        Assert.Equal(44u, passed.GetProperty("rank").GetUInt32());

        // A worse battle keeps the best rank and passes nobody.
        world.Clock.Now = TestWorld.Noon.AddHours(12);
        // The clock has to move before this start, or the daily limit would refuse it and there
        // would be no second battle to rank.
        await player.Post("api/quest/start", QuestCalls.Start(Tables.DailyQuest));
        var again = await player.Post("api/quest/end", ClearWithoutStage(Tables.DailyQuest));
        // The score answered is that of this battle, 0, while the rank answered is still the best
        // one, 43. A player id of 0 in the rival's record means that nobody was passed.
        Assert.Equal(0u, again.Data.GetProperty("event_ranking").GetProperty("score").GetUInt32());
        Assert.Equal(43u, again.Data.GetProperty("event_ranking").GetProperty("rank").GetUInt32());
        Assert.Equal(0ul, again.Data.GetProperty("event_prev_rank_player").GetProperty("player_id").GetUInt64());
        // Points add up over clears whatever the battle's score was: two clears give twice the
        // points of one.
        Assert.Equal(
            2 * Tables.EventPointsPerClear,
            again.Data.GetProperty("event_point").GetProperty("total_point").GetUInt32()
        );
    }

    // The party carries weapons 1, 3 and 10 and no gear; another player lends its leader with weapon 1; the level's
    // own supporter 5 carries weapon 10 and gear 7. A second row for a weapon and another event's row count for
    // nothing.
    [Theory]
    [InlineData("none", 31)] // 25 + 25 × (2000 + 500) / 10000
    [InlineData("player", 32)] // 25 + 25 × 3000 / 10000
    [InlineData("level", 38)] // 25 + 25 × 5500 / 10000
    public async Task Event_points_grow_by_the_bonus_of_what_the_party_and_its_supporter_carry(
        string supporter,
        uint expected
    )
    {
        // Magnifications are in ten-thousandths and are summed before they are applied. The party
        // gets 2000 for weapon 10, from the first of its two rows, and 500 for weapon 1; weapon 3
        // has a row for the story event only. That makes 25 + 6.25 = 31.25, and the fraction is
        // dropped: 31. The player's supporter adds 500 (32.5 gives 32), the level's adds 2000 +
        // 1000 (38.75 gives 38).
        await using var world = await TestWorld.Start(
            tables: new Dictionary<string, string>
            {
                ["EventPointMagnification"] =
                    "master_event_id,type,value,magnification\n"
                    + $"{Tables.RankingEvent},VEK,10,2000\n{Tables.RankingEvent},VEK,10,9000\n"
                    + $"{Tables.RankingEvent},VEK,1,500\n{Tables.RankingEvent},GEAR,7,1000\n"
                    + $"{Tables.StoryEvent},VEK,3,10000\n",
                ["QuestSupporter"] =
                    "master_quest_id,quest_level,number,master_character_id,master_vek_id_1,master_gear_id_1\n"
                    + $"{Tables.DailyQuest},1,5,1,10,7\n",
            }
        );
        var lender = await world.NewPlayer();
        var player = await world.NewPlayer();
        var start = QuestCalls.Start(Tables.DailyQuest);
        // One field names either kind of supporter: another player by numeric id, or the level's
        // own by the number in its QuestSupporter row, here 5. Zero means none.
        start.supporter_player_id = supporter switch
        {
            "player" => lender.NumericId,
            "level" => 5,
            _ => 0,
        };
        Assert.Equal(200, (await player.Post("api/quest/start", start)).Code);
        var end = await player.Post("api/quest/end", ClearWithoutStage(Tables.DailyQuest));
        var points = end.Data.GetProperty("event_point");
        Assert.Equal(expected, points.GetProperty("quest_event_point").GetUInt32());
        // This is the player's first clear, so the total must equal what the quest gave.
        Assert.Equal(expected, points.GetProperty("total_point").GetUInt32());
    }

    /// <summary>
    /// Rewards are measured as the difference from a snapshot taken before the first clear, so what
    /// a new player already owns does not matter. Every clear adds 25 points, which takes the total
    /// through 25, 50, 75 and 100.
    /// </summary>
    [Fact]
    public async Task Each_point_reward_is_granted_once_when_a_clear_first_reaches_its_threshold()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        // Reads the three balances that rewards can change, each from its own endpoint. Items are
        // summed over the matching records, so a player without the item counts as 0.
        async Task<(int Gems, int Items, int Crenn)> Held()
        {
            var gems = (await player.Get("payment/balance")).Data.GetProperty("balance_free_gem").GetInt32();
            var items = (await player.Get("api/item"))
                .Data.GetProperty("items")
                .EnumerateArray()
                .Where(item => item.GetProperty("master_item_id").GetUInt32() == Tables.PointRewardItem)
                .Sum(item => item.GetProperty("amount").GetInt32());
            // The tutorial answer carries the player without taking a new day's login bonus as the home does.
            var crenn = (await player.Get("api/tutorial")).Data.GetProperty("player").GetProperty("crenn").GetInt32();
            return (gems, items, crenn);
        }
        // Plays the daily quest once at noon of the given day. Each call needs a day not used
        // before, because the daily limit would refuse a second start.
        async Task Clear(int day)
        {
            world.Clock.Now = TestWorld.Noon.AddDays(day);
            await player.Post("api/quest/start", QuestCalls.Start(Tables.DailyQuest));
            Assert.Equal(200, (await player.Post("api/quest/end", ClearWithoutStage(Tables.DailyQuest))).Code);
        }
        var start = await Held();
        // 25 points: the first threshold's gems and items.
        await Clear(0);
        // Crenn is unchanged here, so the clear itself pays none and later crenn can only come
        // from the thresholds.
        Assert.Equal(
            (start.Gems + Tables.PointRewardGems, start.Items + Tables.PointRewardItems, start.Crenn),
            await Held()
        );
        // 50 and then 75 points: the run's first and second thresholds, each once, and the first one not again.
        await Clear(1);
        Assert.Equal(
            (
                start.Gems + Tables.PointRewardGems,
                start.Items + Tables.PointRewardItems,
                start.Crenn + Tables.PointRewardCrenn
            ),
            await Held()
        );
        await Clear(2);
        await Clear(3);
        // Two clears but just one more crenn reward: 75 points reach the run's second threshold,
        // and 100 points grant nothing further.
        Assert.Equal(
            (
                start.Gems + Tables.PointRewardGems,
                start.Items + Tables.PointRewardItems,
                start.Crenn + 2 * Tables.PointRewardCrenn
            ),
            await Held()
        );
    }

    [Fact]
    public async Task A_ranking_score_from_figures_past_the_32_bit_range_is_held_at_the_top_not_wrapped()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        await player.Post("api/quest/start", QuestCalls.Start(Tables.DailyQuest));
        var report = ClearWithoutStage(Tables.DailyQuest);
        // Three characters at the largest damage each sum past 2^32, and ten times the largest combo count does too.
        report.characters = [.. Enumerable.Repeat(new StageCharacterStruct { damage = int.MaxValue }, 3)];
        report.max_combo_count = int.MaxValue;
        var ranking = (await player.Post("api/quest/end", report)).Data.GetProperty("event_ranking");
        Assert.Equal(uint.MaxValue, ranking.GetProperty("damage").GetUInt32());
        Assert.Equal(uint.MaxValue, ranking.GetProperty("max_combo_score").GetUInt32());
        Assert.Equal(uint.MaxValue, ranking.GetProperty("score").GetUInt32());
        // A score held at the top still beats the best rival's 24000. A wrapped one could have
        // landed anywhere in the ranking.
        Assert.Equal(1u, ranking.GetProperty("rank").GetUInt32());
    }

    /// <summary>
    /// Finds the quest's record in the list and returns its playable flag. Single throws when the
    /// quest is absent or listed twice, so a false result means listed but locked.
    /// </summary>
    static bool Playable(Answer quests, uint quest) =>
        quests
            .Data.GetProperty("quest_progress")
            .EnumerateArray()
            .Single(record => record.GetProperty("master_quest_id").GetUInt32() == quest)
            .GetProperty("playable")
            .GetBoolean();
}
