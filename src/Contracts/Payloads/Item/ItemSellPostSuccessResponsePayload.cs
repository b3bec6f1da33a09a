/// <summary>
/// Envelope for the outcome of an item sale, with player and items inside the nullable data record.
/// </summary>
public class ItemSellPostSuccessResponsePayload : SuccessResponsePayload
{
    public ItemSellPostDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(ItemSellPostSuccessResponsePayload));
}
