/// <summary>
/// Answers an emblem list request; the emblems are reached through data, which may be null.
/// </summary>
public class EmblemGetSuccessResponsePayload : SuccessResponsePayload
{
    public EmblemGetDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(EmblemGetSuccessResponsePayload));
}
