public partial class GameData
{
    public System.Exception StoreEventSuccessResponsePaylaod(uint masterEventId, EventSuccessResponsePayload response)
    {
        if (response.data == null)
            return Exception("EventSuccessResponsePayload.data is null");
        return StoreEventDataStruct(masterEventId, response.data);
    }

    public System.Exception StoreEventDataStruct(uint masterEventId, EventDataStruct eventData)
    {
        eventDatas[masterEventId] = eventData;
        return null;
    }

    /// <summary>
    /// Takes a quest end's event points and ranking entry. The stored best score (with its party, time and damage)
    /// stays unless the new score beats it; rank and player fields always come from the new entry. An entry without
    /// a player counts as no entry on either side: an empty quest end entry leaves the stored one, and an empty
    /// stored one gives way to the quest end's entry as it came. The server sends such an empty entry, not none,
    /// for a player who has no place in the ranking, so its zeros must not be merged as a run.
    /// </summary>
    public System.Exception StoreEventDataStruct(uint masterEventId, QuestEndDataStruct questEnd)
    {
        eventDatas.TryGetValue(masterEventId, out var stored);
        var storedRanking = stored?.event_ranking;
        var newRanking = questEnd.event_ranking;
        var ranking =
            !IsRankingRow(newRanking) ? storedRanking ?? newRanking
            : !IsRankingRow(storedRanking) ? newRanking
            : MergeRanking(storedRanking, newRanking);
        eventDatas[masterEventId] = new EventDataStruct { event_point = questEnd.event_point, event_ranking = ranking };
        return null;
    }

    /// <summary>The event ranking answer is read by the ranking screen; the store keeps nothing of it.</summary>
    public System.Exception VerifyEventRankingSuccessResponsePayload(EventRankingSuccessResponsePayload response) =>
        null;

    private static bool IsRankingRow(EventRankingStruct ranking) => ranking is { player_id: not 0 };

    private static EventRankingStruct MergeRanking(EventRankingStruct stored, EventRankingStruct latest)
    {
        var best = latest.score > stored.score ? latest : stored;
        return new EventRankingStruct
        {
            player_id = latest.player_id,
            player_name = latest.player_name,
            player_rank = latest.player_rank,
            master_title_id = latest.master_title_id,
            master_emblem_id = latest.master_emblem_id,
            rank = latest.rank,
            score = best.score,
            party = best.party,
            technical_score = best.technical_score,
            time_score = best.time_score,
            time = best.time,
            damage = best.damage,
            taken_damage = best.taken_damage,
            max_combo_score = best.max_combo_score,
            max_damage_score = best.max_damage_score,
        };
    }
}
