/// <summary>
/// Reports a finished quest, with the result and the event standings in separate nullable records,
/// each of which can be absent.
/// </summary>
public class QuestEndDataStruct : IPayload
{
    public uint master_quest_id;
    public int level;
    public int status;
    public QuestResultStruct? result;
    public EventPointStruct? event_point;
    public EventRankingStruct? event_ranking;
    public EventRankingStruct? event_prev_rank_player;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(QuestEndDataStruct));
}
