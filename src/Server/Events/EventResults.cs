using Server.Api;
using Server.Players;

namespace Server.Events;

/// <summary>
/// What a cleared event quest answers of its event: the points this clear earned and, for a ranking event, the
/// battle's score, the player's rank by the best run, and the entry whose place the player took in this battle, all
/// by the event's one ranking.
/// </summary>
static class EventResults
{
    const uint PercentBase = 100;

    /// <summary>The point totals of the player's events before the clear, so the clear's share can be told.</summary>
    public static Dictionary<uint, uint> Totals(PlayerState player) =>
        player.eventPoints.ToDictionary(points => points.master_event_id, points => points.total_point);

    public static void Fill(
        RequestContext context,
        PlayerState player,
        QuestEndRequestPayload request,
        IReadOnlyDictionary<uint, uint> totalsBefore,
        uint partyId,
        QuestEndDataStruct data
    )
    {
        // The event that lists the quest, else one that pays points for it.
        var eventId = context
            .Catalogue.Rows("EventQuest")
            .Concat(context.Catalogue.Rows("EventPoint"))
            .Where(row => row.UInt("master_quest_id") == request.master_quest_id)
            .Select(row => row.UInt("master_event_id"))
            .FirstOrDefault();
        var eventRow = context.Catalogue.Rows("Event").FirstOrDefault(row => row.UInt("id") == eventId);
        if (eventRow == null)
            return;
        var points = EventPoints.Of(player, eventId);
        var earned = points.total_point - totalsBefore.GetValueOrDefault(eventId);
        data.event_point = new EventPointStruct
        {
            player_id = points.player_id,
            master_event_id = eventId,
            quest_event_point = earned,
            drop_event_point = 0,
            point = points.point,
            total_point = points.total_point,
        };
        if (eventRow.Text("type") is not ("RANKING" or "RANKING_NO_POINT"))
            return;
        var scoreRow = context
            .Catalogue.Rows("EventRankingScore")
            .FirstOrDefault(row =>
                row.UInt("master_event_id") == eventId
                && row.UInt("master_quest_id") == request.master_quest_id
                && row.Int("quest_level") == request.level
            );
        var battle = Score(request, scoreRow);
        var best = player.eventRankings.FirstOrDefault(held => held.master_event_id == eventId);
        var previousBest = best?.score ?? 0;
        if (best == null)
        {
            best = new EventBest { master_event_id = eventId };
            player.eventRankings.Add(best);
        }
        battle.party = EventStandings.Party(player, partyId == 0 ? player.profile.current_party_id : partyId);
        // The best run is kept whole, with the party that made it, as the ranking shows it to others.
        if (battle.score > best.score || (best.run == null && battle.score == best.score))
        {
            best.score = battle.score;
            best.run = battle;
        }
        context.Save(player);
        var standings = EventStandings.Of(context, eventId);
        var own = standings.OwnEntry(player);
        battle.player_id = own.player_id;
        battle.player_name = own.player_name;
        battle.player_rank = own.player_rank;
        battle.master_title_id = own.master_title_id;
        battle.master_emblem_id = own.master_emblem_id;
        battle.rank = own.rank;
        data.event_ranking = battle;
        if (standings.Passed(player, previousBest, best.score) is { } passed)
        {
            passed.rank = battle.rank + 1;
            data.event_prev_rank_player = passed;
        }
        else
            data.event_prev_rank_player = new EventRankingStruct();
    }

    // Damage dealt and taken, weighted by the quest's ratios, make the technical score; the time under the quest's
    // limit, weighted, makes the time score. The figures are the client's, so each is worked out in 64 bits and held
    // at the most a score can show rather than wrapping round to a small one.
    static EventRankingStruct Score(QuestEndRequestPayload request, Master.Row? row)
    {
        var characters = request.characters ?? [];
        var damage = characters.Sum(character => (long)Math.Max(0, character.damage));
        var taken = characters.Sum(character => (long)Math.Max(0, character.taken_damage));
        var damageScore = Weighted(damage, row?.UInt("damage_bonus_ratio"));
        var takenScore = Weighted(taken, row?.UInt("taken_damage_ratio"));
        long maxTime = row?.UInt("max_time") ?? 0;
        long time = Math.Max(0, request.time);
        var timeScore = Weighted(maxTime > time ? (maxTime - time) * 10 : 0, row?.UInt("time_bonus_ratio"));
        var comboScore = Weighted(Math.Max(0L, request.max_combo_count) * 10, row?.UInt("max_combo_ratio"));
        var maxDamageScore = Weighted(Math.Max(0L, request.max_damage), row?.UInt("max_damage_ratio"));
        var technical = Math.Max(0, damageScore - takenScore + comboScore + maxDamageScore);
        return new EventRankingStruct
        {
            technical_score = Shown(technical),
            time_score = Shown(timeScore),
            time = Shown(time),
            damage = Shown(damageScore),
            taken_damage = Shown(takenScore),
            max_combo_score = Shown(comboScore),
            max_damage_score = Shown(maxDamageScore),
            score = Shown(technical + timeScore),
        };
    }

    // Worked out wide enough for any figure and ratio, then held at the most a score can show.
    static long Weighted(long value, uint? ratio) =>
        (long)Int128.Min((Int128)value * (ratio is > 0 ? ratio.Value : PercentBase) / PercentBase, uint.MaxValue);

    static uint Shown(long value) => (uint)Math.Clamp(value, 0, uint.MaxValue);
}

/// <summary>A player's best ranking score in one event, and the run that made it.</summary>
public sealed class EventBest
{
    public uint master_event_id;
    public uint score;

    /// <summary>The best run's score parts and party; absent in records kept before runs were.</summary>
    public EventRankingStruct? run;
}
