public class ItemAmountStruct : IPayload
{
    public uint item_id;
    public int amount;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(ItemAmountStruct));
}
