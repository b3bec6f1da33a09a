/// <summary>
/// Answers a ranking request; the rows lie two levels down, in data and then its ranking array.
/// </summary>
public class EventRankingSuccessResponsePayload : SuccessResponsePayload
{
    public EventRankingDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(EventRankingSuccessResponsePayload));
}
