/// <summary>
/// Answers a shop visit; its data record has no fields of its own.
/// </summary>
public class ShopVisitGetSuccessResponsePayload : SuccessResponsePayload
{
    public ShopVisitGetDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(ShopVisitGetSuccessResponsePayload));
}
