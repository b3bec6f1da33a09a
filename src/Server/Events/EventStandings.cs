using Server.Api;
using Server.Players;
using Server.Storage;

namespace Server.Events;

/// <summary>
/// The one ranking of a ranking event, shared by the event's own record, its ranking pages and the quest end: every
/// player who has played one of its ranked quests, by the best battle score, beside the invented rivals and their
/// standing scores. Equal scores keep the lower player id first, so each rank holds one player and a page never
/// repeats one. All players share the one group. The order is read from the index of best scores, and only the
/// players an answer shows are read whole, so an answer takes as long with ten thousand players as with ten.
/// </summary>
sealed class EventStandings
{
    public const uint GroupId = 1;
    public const int PageSize = 20;
    const uint RivalTopScore = 24000;
    const uint RivalScoreStep = 500;
    const uint TechnicalShare = 70;
    const uint PercentBase = 100;

    readonly RequestContext context;
    readonly uint eventId;
    readonly Dictionary<ulong, PlayerState> rivals;

    EventStandings(RequestContext context, uint eventId, Dictionary<ulong, PlayerState> rivals)
    {
        this.context = context;
        this.eventId = eventId;
        this.rivals = rivals;
    }

    PlayerIndex Index => context.Players.Index;

    public int Count => (int)Index.ScoreCount(eventId);

    /// <summary>Whether the event ranks its players at all.</summary>
    public static bool IsRanked(RequestContext context, uint eventId) =>
        context
            .Catalogue.Rows("Event")
            .Any(row => row.UInt("id") == eventId && row.Text("type") is "RANKING" or "RANKING_NO_POINT");

    public static EventStandings Of(RequestContext context, uint eventId)
    {
        var rivals = InventedPlayers.Rivals(context.Players, context.Options.Kit, context.EpochSeconds);
        // The rivals stand in every ranking at their standing scores.
        for (var i = 0; i < rivals.Count; i++)
            context.Players.Index.KeepScore(eventId, rivals[i].profile.id, RivalScore(i));
        return new EventStandings(context, eventId, rivals.ToDictionary(rival => rival.profile.id));
    }

    static uint RivalScore(int index) => RivalTopScore - (uint)index * RivalScoreStep;

    /// <summary>The player's own entry; one who has not played the event yet has rank 0 and score 0.</summary>
    public EventRankingStruct OwnEntry(PlayerState player) =>
        Index.ScoreOf(eventId, player.profile.id) is { } score
            ? Ranked(player, score)
            : new EventRankingStruct
            {
                player_id = player.profile.id,
                player_name = player.profile.name,
                player_rank = player.profile.rank,
                master_title_id = player.profile.master_title_id,
                master_emblem_id = player.profile.master_emblem_id,
                party = new EventRankingPartyStruct(),
            };

    /// <summary>Ranks 20 × (page − 1) + 1 to 20 × page; empty past the end.</summary>
    public EventRankingStruct[] Page(uint page)
    {
        var start = (long)(page - 1) * PageSize;
        var entries = new List<EventRankingStruct>();
        foreach (var (id, score) in Index.Scores(eventId, start, PageSize))
            if (Shown(id, score) is { } entry)
            {
                entry.rank = (uint)(start + entries.Count + 1);
                entries.Add(entry);
            }
        return [.. entries];
    }

    /// <summary>
    /// The entry the player passed with a new best: the highest of those that stood at or above the old best and
    /// now stand below the new one; none when the best did not rise.
    /// </summary>
    public EventRankingStruct? Passed(PlayerState player, uint previousBest, uint best) =>
        best <= previousBest ? null
        : Index.FirstBetween(eventId, previousBest, best, player.profile.id) is var (id, score)
            ? Shown(id, score, ranked: true)
        : null;

    // The entry of one who stands in the ranking, as its stored player shows it; with its rank when asked.
    EventRankingStruct? Shown(ulong id, uint score, bool ranked = false)
    {
        var entry =
            rivals.TryGetValue(id, out var rival) ? Rival(rival, score)
            : context.Players.Find(id) is { } player ? Entry(player, Best(player, score))
            : null;
        if (entry != null && ranked)
            entry.rank = (uint)Index.Before(eventId, score, id) + 1;
        return entry;
    }

    EventRankingStruct Ranked(PlayerState player, uint score)
    {
        var entry = Entry(player, Best(player, score));
        entry.rank = (uint)Index.Before(eventId, score, player.profile.id) + 1;
        return entry;
    }

    EventBest Best(PlayerState player, uint score) =>
        player.eventRankings.FirstOrDefault(held => held.master_event_id == eventId)
        ?? new EventBest { master_event_id = eventId, score = score };

    static EventRankingStruct Entry(PlayerState player, EventBest best)
    {
        var run = best.run ?? new EventRankingStruct();
        return new EventRankingStruct
        {
            player_id = player.profile.id,
            player_name = player.profile.name,
            player_rank = player.profile.rank,
            master_title_id = player.profile.master_title_id,
            master_emblem_id = player.profile.master_emblem_id,
            score = best.score,
            party = run.party ?? new EventRankingPartyStruct(),
            technical_score = run.technical_score,
            time_score = run.time_score,
            time = run.time,
            damage = run.damage,
            taken_damage = run.taken_damage,
            max_combo_score = run.max_combo_score,
            max_damage_score = run.max_damage_score,
        };
    }

    // A rival's standing score, split as a clear of the event would split it.
    static EventRankingStruct Rival(PlayerState rival, uint score)
    {
        var technical = score * TechnicalShare / PercentBase;
        return new EventRankingStruct
        {
            player_id = rival.profile.id,
            player_name = rival.profile.name,
            player_rank = rival.profile.rank,
            master_title_id = rival.profile.master_title_id,
            master_emblem_id = rival.profile.master_emblem_id,
            score = score,
            party = Party(rival, rival.profile.current_party_id),
            technical_score = technical,
            time_score = score - technical,
            time = 60 + score % 120,
            damage = technical,
            taken_damage = score % 300,
            max_combo_score = score / 20,
            max_damage_score = score / 10,
        };
    }

    /// <summary>A party of the player as the ranking shows it: the members with their weapons, gear and dress.</summary>
    public static EventRankingPartyStruct Party(PlayerState player, uint partyId)
    {
        var slots = player
            .partySlots.Where(slot => slot.party_id == partyId && slot.character_id != 0)
            .OrderBy(slot => slot.slot_id)
            .ToArray();
        var members = slots.Select(slot => slot.character_id).ToHashSet();
        var vekSlots = player.vekSlots.Where(slot => members.Contains(slot.character_id) && slot.vek_id != 0).ToArray();
        var gearSlots = player
            .gearSlots.Where(slot => members.Contains(slot.character_id) && slot.gear_id != 0)
            .ToArray();
        var variationSlots = player.variationSlots.Where(slot => members.Contains(slot.character_id)).ToArray();
        return new EventRankingPartyStruct
        {
            party_slots = slots,
            characters = [.. player.characters.Where(character => members.Contains(character.id))],
            vek_slots = vekSlots,
            veks = [.. player.veks.Where(vek => vekSlots.Any(slot => slot.vek_id == vek.id))],
            gear_slots = gearSlots,
            gears = [.. player.gears.Where(gear => gearSlots.Any(slot => slot.gear_id == gear.id))],
            variation_slots = variationSlots,
            variations =
            [
                .. player.variations.Where(variation => variationSlots.Any(slot => slot.variation_id == variation.id)),
            ],
        };
    }
}
