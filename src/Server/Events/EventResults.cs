using Server.Api;
using Server.Players;

namespace Server.Events;

/// <summary>
/// What a cleared event quest answers of its event: the points this clear earned and, for a ranking event, the
/// battle's score, the player's best and rank, and the rival whose place the player took in this battle. The rivals
/// are the invented players, each with a standing score in every ranking event.
/// </summary>
static class EventResults
{
    const uint RivalTopScore = 9000;
    const uint RivalScoreStep = 1000;
    const uint PercentBase = 100;

    /// <summary>The point totals of the player's events before the clear, so the clear's share can be told.</summary>
    public static Dictionary<uint, uint> Totals(PlayerState player) =>
        player.eventPoints.ToDictionary(points => points.master_event_id, points => points.total_point);

    public static void Fill(
        RequestContext context,
        PlayerState player,
        QuestEndRequestPayload request,
        IReadOnlyDictionary<uint, uint> totalsBefore,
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
        if (battle.score > best.score)
            best.score = battle.score;
        var rivals = Rivals(context);
        battle.player_id = player.profile.id;
        battle.player_name = player.profile.name;
        battle.player_rank = player.profile.rank;
        battle.master_title_id = player.profile.master_title_id;
        battle.master_emblem_id = player.profile.master_emblem_id;
        battle.party = Party(player);
        battle.rank = (uint)rivals.Count(rival => rival.score > best.score) + 1;
        data.event_ranking = battle;
        // The rival passed in this battle: the best of those the old best was below and the new best is not.
        var passed = rivals
            .Where(rival => rival.score >= previousBest && rival.score <= best.score && best.score > previousBest)
            .OrderByDescending(rival => rival.score)
            .FirstOrDefault();
        if (passed != null)
            passed.rank = battle.rank + 1;
        data.event_prev_rank_player = passed ?? new EventRankingStruct();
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

    // The party that played: its slots and their characters, as the ranking shows them.
    static EventRankingPartyStruct Party(PlayerState player)
    {
        var slots = player
            .partySlots.Where(slot => slot.party_id == player.profile.current_party_id && slot.character_id != 0)
            .ToArray();
        return new EventRankingPartyStruct
        {
            party_slots = slots,
            characters =
            [
                .. player.characters.Where(character => slots.Any(slot => slot.character_id == character.id)),
            ],
        };
    }

    // Worked out wide enough for any figure and ratio, then held at the most a score can show.
    static long Weighted(long value, uint? ratio) =>
        (long)Int128.Min((Int128)value * (ratio is > 0 ? ratio.Value : PercentBase) / PercentBase, uint.MaxValue);

    static uint Shown(long value) => (uint)Math.Clamp(value, 0, uint.MaxValue);

    static List<EventRankingStruct> Rivals(RequestContext context)
    {
        var rivals = InventedPlayers.All(context.Players, context.Options.Kit, context.EpochSeconds);
        return
        [
            .. rivals.Select(
                (rival, index) =>
                    new EventRankingStruct
                    {
                        player_id = rival.profile.id,
                        player_name = rival.profile.name,
                        player_rank = rival.profile.rank,
                        master_title_id = rival.profile.master_title_id,
                        master_emblem_id = rival.profile.master_emblem_id,
                        score = RivalTopScore - (uint)index * RivalScoreStep,
                        rank = (uint)index + 1,
                        party = new EventRankingPartyStruct(),
                    }
            ),
        ];
    }
}

/// <summary>A player's best ranking score in one event.</summary>
public sealed class EventBest
{
    public uint master_event_id;
    public uint score;
}
