/// <summary>
/// Success envelope for the bulk receive; the results sit one level down, in the nullable data
/// record.
/// </summary>
public class GiftBulkPostSuccessResponsePayload : SuccessResponsePayload
{
    public GiftBulkPostDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(GiftBulkPostSuccessResponsePayload));
}
