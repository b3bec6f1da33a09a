/// <summary>
/// Answers the VEK list fetch, with the VEKStruct entries inside data.
/// </summary>
public class VEKSuccessResponsePayload : SuccessResponsePayload
{
    public VEKDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(VEKSuccessResponsePayload));
}
