/// <summary>
/// Wraps the shop records that ShopGetSuccessResponsePayload carries as data.
/// </summary>
public class ShopGetDataStruct : IPayload
{
    public ShopStruct[]? shops;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(ShopGetDataStruct));
}
