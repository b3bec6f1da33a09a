/// <summary>
/// Carries a ranking page; "ranking[]" pairs come before count and group_id, so their number shifts
/// those positions.
/// </summary>
public class EventRankingDataStruct : IPayload
{
    public EventRankingStruct[]? ranking;
    public uint count;
    public uint group_id;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(EventRankingDataStruct));
}
