/// <summary>
/// One owned item: id names the holding, master_item_id its definition, and player_id is 64 bits
/// wide.
/// </summary>
public class ItemStruct : IPayload
{
    public uint id;
    public ulong player_id;
    public uint master_item_id;
    public int amount;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(ItemStruct));
}
