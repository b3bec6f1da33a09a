/// <summary>
/// Answers a followed-players request; a null data means neither the ids nor follow_count can be
/// read.
/// </summary>
public class FriendFollowGetSuccessResponsePayload : SuccessResponsePayload
{
    public FriendFollowGetDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(FriendFollowGetSuccessResponsePayload));
}
