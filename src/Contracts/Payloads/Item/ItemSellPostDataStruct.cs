/// <summary>
/// Outcome of an item sale: the player record and item records, each null when unset.
/// </summary>
public class ItemSellPostDataStruct : IPayload
{
    public PlayerStruct? player;
    public ItemStruct[]? items;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(ItemSellPostDataStruct));
}
