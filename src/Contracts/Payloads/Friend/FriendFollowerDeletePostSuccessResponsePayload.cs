/// <summary>
/// Answers a follower removal; a non-null data has no fields, so the outcome is read from code.
/// </summary>
public class FriendFollowerDeletePostSuccessResponsePayload : SuccessResponsePayload
{
    public FriendFollowerDeletePostDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(FriendFollowerDeletePostSuccessResponsePayload));
}
