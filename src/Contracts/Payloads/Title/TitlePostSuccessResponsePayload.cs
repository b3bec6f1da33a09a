/// <summary>
/// Answers TitlePostRequestPayload, with its result in data after the base response's pairs.
/// </summary>
public class TitlePostSuccessResponsePayload : SuccessResponsePayload
{
    public TitlePostDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(TitlePostSuccessResponsePayload));
}
