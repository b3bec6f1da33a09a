/// <summary>
/// Names one boost item and its amount, sent within QuestStartRequestPayload.boosts.
/// </summary>
public class BoostStruct : IPayload
{
    public int type;
    public uint master_item_id;
    public int amount;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(BoostStruct));
}
