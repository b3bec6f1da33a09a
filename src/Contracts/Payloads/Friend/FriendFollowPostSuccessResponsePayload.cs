/// <summary>
/// Answers a follow request; data is the one field declared here and comes after the inherited two.
/// </summary>
public class FriendFollowPostSuccessResponsePayload : SuccessResponsePayload
{
    public FriendFollowPostDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(FriendFollowPostSuccessResponsePayload));
}
