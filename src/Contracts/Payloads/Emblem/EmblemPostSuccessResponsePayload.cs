/// <summary>
/// Answers an emblem change; the pairs are code, server_time and data, in that order.
/// </summary>
public class EmblemPostSuccessResponsePayload : SuccessResponsePayload
{
    public EmblemPostDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(EmblemPostSuccessResponsePayload));
}
