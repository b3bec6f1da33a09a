/// <summary>
/// Answer to receiving chosen gifts; its data is a GiftPostDataStruct, a separate type from the
/// bulk answer's.
/// </summary>
public class GiftPostSuccessResponsePayload : SuccessResponsePayload
{
    public GiftPostDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(GiftPostSuccessResponsePayload));
}
