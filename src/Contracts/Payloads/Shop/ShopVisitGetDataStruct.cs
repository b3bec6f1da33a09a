/// <summary>
/// Gives the shop visit answer a data type without fields.
/// </summary>
public class ShopVisitGetDataStruct : IPayload
{
    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(ShopVisitGetDataStruct));
}
