/// <summary>
/// Answers the title fetch, with the TitleStruct list one level down, inside data.
/// </summary>
public class TitleGetSuccessResponsePayload : SuccessResponsePayload
{
    public TitleGetDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(TitleGetSuccessResponsePayload));
}
