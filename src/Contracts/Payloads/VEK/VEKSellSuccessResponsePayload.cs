/// <summary>
/// Answers VEKSellRequestPayload, with the sale's changes in data after the base pairs.
/// </summary>
public class VEKSellSuccessResponsePayload : SuccessResponsePayload
{
    public VEKSellDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(VEKSellSuccessResponsePayload));
}
