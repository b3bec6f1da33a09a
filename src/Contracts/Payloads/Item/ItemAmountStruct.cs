public class ItemAmountStruct : IPayload
{
    /// <summary>An owned item id in a sale order; a master item id in the refunds of the level and limit resets.</summary>
    public uint item_id;
    public int amount;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(ItemAmountStruct));
}
