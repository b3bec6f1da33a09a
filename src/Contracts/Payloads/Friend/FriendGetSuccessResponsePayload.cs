/// <summary>
/// Answers a friend list request; the ids are held in data, after code and server_time.
/// </summary>
public class FriendGetSuccessResponsePayload : SuccessResponsePayload
{
    public FriendGetDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(FriendGetSuccessResponsePayload));
}
