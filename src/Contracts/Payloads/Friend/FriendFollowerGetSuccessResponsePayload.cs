/// <summary>
/// Answers a follower list request; enumerating it again reads the live fields anew, including a
/// replaced data.
/// </summary>
public class FriendFollowerGetSuccessResponsePayload : SuccessResponsePayload
{
    public FriendFollowerGetDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(FriendFollowerGetSuccessResponsePayload));
}
