/// <summary>
/// Success envelope for the home counters; data stays null unless the sender fills it.
/// </summary>
public class HomeCountGetSuccessResponsePayload : SuccessResponsePayload
{
    public HomeCountGetDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(HomeCountGetSuccessResponsePayload));
}
