/// <summary>
/// Envelope for the item list, reached as data.items, where both steps can be null.
/// </summary>
public class ItemSuccessResponsePayload : SuccessResponsePayload
{
    public ItemDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(ItemSuccessResponsePayload));
}
