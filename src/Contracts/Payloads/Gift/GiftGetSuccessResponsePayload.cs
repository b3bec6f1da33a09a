/// <summary>
/// Answer that wraps the gift list in data, its pairs combined with those of the base envelope.
/// </summary>
public class GiftGetSuccessResponsePayload : SuccessResponsePayload
{
    public GiftGetDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(GiftGetSuccessResponsePayload));
}
