/// <summary>
/// Asks to buy one shop item by master id; no quantity is sent.
/// </summary>
public class ShopBuyPostRequestPayload : RequestPayload
{
    public uint master_shop_item_id;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(ShopBuyPostRequestPayload));
}
