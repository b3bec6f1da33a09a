/// <summary>
/// Wraps the item array in an object, since the envelope's data field holds a record.
/// </summary>
public class ItemDataStruct : IPayload
{
    public ItemStruct[]? items;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(ItemDataStruct));
}
