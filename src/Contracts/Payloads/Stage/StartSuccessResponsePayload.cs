/// <summary>
/// Answers the start call, with StartStruct in data after the base pairs.
/// </summary>
public class StartSuccessResponsePayload : SuccessResponsePayload
{
    public StartStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(StartSuccessResponsePayload));
}
