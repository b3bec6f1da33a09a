/// <summary>
/// Returns the player, shop and item records that go with a purchase.
/// </summary>
public class ShopBuyPostDataStruct : IPayload
{
    public PlayerStruct? player;
    public ShopStruct[]? shops;
    public ItemStruct[]? items;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(ShopBuyPostDataStruct));
}
