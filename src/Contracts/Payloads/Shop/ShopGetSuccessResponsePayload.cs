/// <summary>
/// Answers the shop fetch, with the ShopStruct list one level down, inside data.
/// </summary>
public class ShopGetSuccessResponsePayload : SuccessResponsePayload
{
    public ShopGetDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(ShopGetSuccessResponsePayload));
}
