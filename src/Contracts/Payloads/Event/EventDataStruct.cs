/// <summary>
/// Joins a player's event points and ranking row; both pairs appear even when the records are null.
/// </summary>
public class EventDataStruct : IPayload
{
    public EventPointStruct? event_point;
    public EventRankingStruct? event_ranking;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(EventDataStruct));
}
