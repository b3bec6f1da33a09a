/*
 * Plays a quest that counts towards an event and compares the places where the resulting rank
 * shows up: the quest end's answer, the event's own record and the ranking pages. Clear produces a
 * score with a chosen max_damage, and AllPages gathers the whole ranking by asking for page after
 * page. Rank and Id read the compared fields from an entry, whichever answer it came from. The
 * remaining tests cover which run an entry keeps and how unreadable, unavailable or empty pages
 * are answered.
 */
using System.Text.Json;
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>
/// An event's one ranking: the event's own record, its pages and the quest end agree on a player's rank, pages hold
/// twenty entries in rank order with no player twice, and each entry keeps its best run with its party.
/// </summary>
public sealed class EventRankingTests
{
    static string Page(uint page) => $"api/event/{Tables.RankingEvent}/ranking?page={page}";

    /// <summary>
    /// Starts the quest before ending it, and returns only the end's answer. Level and time are
    /// fixed, so two runs differ in the request only by max_damage.
    /// </summary>
    internal static async Task<Answer> Clear(Player player, int maxDamage)
    {
        await player.Post("api/quest/start", QuestCalls.Start(Tables.DailyQuest));
        return await player.Post(
            "api/quest/end",
            new QuestEndRequestPayload
            {
                status = 1,
                master_quest_id = Tables.DailyQuest,
                level = 1,
                time = 30,
                max_damage = maxDamage,
            }
        );
    }

    /// <summary>
    /// Pages count from 1, and the first empty page ends the walk. The loop has no other exit, so
    /// it relies on the server answering a page past the end with an empty list.
    /// </summary>
    static async Task<List<JsonElement>> AllPages(Player player)
    {
        var entries = new List<JsonElement>();
        for (uint page = 1; ; page++)
        {
            var data = (await player.Get(Page(page))).Data;
            Assert.Equal(1u, data.GetProperty("group_id").GetUInt32());
            var ranking = data.GetProperty("ranking").EnumerateArray().ToList();
            if (ranking.Count == 0)
                return entries;
            Assert.True(ranking.Count <= 20);
            entries.AddRange(ranking);
        }
    }

    static uint Rank(JsonElement entry) => entry.GetProperty("rank").GetUInt32();

    static ulong Id(JsonElement entry) => entry.GetProperty("player_id").GetUInt64();

    [Fact]
    public async Task Pages_rank_everyone_once_and_agree_with_the_event_record_and_the_quest_end()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var unplayed = (await player.Get($"api/event/{Tables.RankingEvent}")).Data.GetProperty("event_ranking");
        // Rank 0 stands for a player who has no run yet, as real ranks start at 1.
        Assert.Equal(0u, Rank(unplayed));

        var end = await Clear(player, maxDamage: 12_345);
        var endRank = Rank(end.Data.GetProperty("event_ranking"));
        var own = (await player.Get($"api/event/{Tables.RankingEvent}")).Data.GetProperty("event_ranking");
        var entries = await AllPages(player);

        // Ranks must read 1, 2, 3 and so on across page borders. A gap, a shared rank or an entry
        // repeated on the next page would break the sequence.
        Assert.Equal(Enumerable.Range(1, entries.Count).Select(rank => (uint)rank), entries.Select(Rank));
        Assert.Equal(entries.Count, entries.Select(Id).Distinct().Count());
        var listed = Assert.Single(entries, entry => Id(entry) == player.NumericId);
        Assert.Equal(endRank, Rank(own));
        Assert.Equal(Rank(own), Rank(listed));
        Assert.Equal(own.GetProperty("score").GetUInt32(), listed.GetProperty("score").GetUInt32());
        // With twenty entries or fewer the walk would never cross a page border, and the checks
        // above would prove little about paging.
        Assert.True(entries.Count > 20, "the rivals fill more than one page");
        var scores = entries.Select(entry => entry.GetProperty("score").GetUInt32()).ToList();
        Assert.Equal(scores.OrderDescending(), scores);
        var count = (await player.Get(Page(1))).Data.GetProperty("count").GetUInt32();
        // The count on page 1 is that of the whole ranking, not of the entries on the page.
        Assert.Equal((uint)entries.Count, count);
    }

    [Fact]
    public async Task An_entry_keeps_its_best_run_with_the_party_that_made_it()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        await Clear(player, maxDamage: 20_000);
        // The weaker run falls on the next day, so the better one must outlast both a later run
        // and a change of day.
        world.Clock.Now = TestWorld.Noon.AddDays(1);
        var worse = await Clear(player, maxDamage: 10);

        var entry = (await AllPages(player)).Single(entry => Id(entry) == player.NumericId);
        Assert.Equal(20_000u, entry.GetProperty("max_damage_score").GetUInt32());
        // The quest end reports a lower score than the entry holds, so its event_ranking does not
        // simply repeat the player's best.
        Assert.True(
            entry.GetProperty("score").GetUInt32()
                > worse.Data.GetProperty("event_ranking").GetProperty("score").GetUInt32()
        );
        var party = entry.GetProperty("party");
        var slots = party.GetProperty("party_slots").EnumerateArray().ToList();
        Assert.NotEmpty(slots);
        var characters = party.GetProperty("characters").EnumerateArray().Select(c => c.GetProperty("id").GetUInt32());
        // The party must be complete in itself: a client can resolve each slot's character_id from
        // the characters sent beside it.
        Assert.All(slots, slot => Assert.Contains(slot.GetProperty("character_id").GetUInt32(), characters));
        // Only the kind is checked, so these lists may be empty but must not be null or missing.
        foreach (var name in new[] { "vek_slots", "veks", "gear_slots", "gears", "variation_slots", "variations" })
            Assert.Equal(JsonValueKind.Array, party.GetProperty(name).ValueKind);
    }

    /// <summary>
    /// The first four cases have a page that is zero, padded, negative or absent, and get 400. The
    /// last two have a readable page, but their events offer no ranking, which gives 409.
    /// </summary>
    [Theory]
    [InlineData("api/event/70/ranking?page=0", 400)]
    [InlineData("api/event/70/ranking?page=01", 400)]
    [InlineData("api/event/70/ranking?page=-1", 400)]
    [InlineData("api/event/70/ranking", 400)]
    [InlineData("api/event/71/ranking?page=1", 409)]
    [InlineData("api/event/5/ranking?page=1", 409)]
    public async Task A_page_that_cannot_be_read_or_an_event_without_a_ranking_is_refused(string route, int code)
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        Assert.Equal(code, (await player.Get(route)).Code);
    }

    [Fact]
    public async Task A_page_past_the_end_is_empty()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        // This is the answer that AllPages depends on to stop.
        Assert.Empty((await player.Get(Page(500))).Data.GetProperty("ranking").EnumerateArray());
    }
}
