/// <summary>
/// Sale order for items; in these entries item_id is an owned item id, not a master item id.
/// </summary>
public class ItemSellPostRequestPayload : RequestPayload
{
    public ItemAmountStruct[]? item_amounts;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(ItemSellPostRequestPayload));
}
