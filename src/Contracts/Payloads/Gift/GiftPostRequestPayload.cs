/// <summary>
/// Picks the gifts to receive by id; GiftBulkPostRequestPayload carries no such list.
/// </summary>
public class GiftPostRequestPayload : RequestPayload
{
    public uint[]? ids;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(GiftPostRequestPayload));
}
