/// <summary>
/// Answers ShopBuyPostRequestPayload, with the refreshed records in data after the base pairs.
/// </summary>
public class ShopBuyPostSuccessResponsePayload : SuccessResponsePayload
{
    public ShopBuyPostDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(ShopBuyPostSuccessResponsePayload));
}
