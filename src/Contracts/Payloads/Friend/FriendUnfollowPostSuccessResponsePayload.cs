/// <summary>
/// Answers an unfollow; data yields a pair as an object although the record inside has no fields.
/// </summary>
public class FriendUnfollowPostSuccessResponsePayload : SuccessResponsePayload
{
    public FriendUnfollowPostDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(FriendUnfollowPostSuccessResponsePayload));
}
