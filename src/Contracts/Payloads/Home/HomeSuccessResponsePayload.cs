/// <summary>
/// Envelope for the full home record; HomeCountGetSuccessResponsePayload does the same for the
/// smaller count record.
/// </summary>
public class HomeSuccessResponsePayload : SuccessResponsePayload
{
    public HomeDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(HomeSuccessResponsePayload));
}
