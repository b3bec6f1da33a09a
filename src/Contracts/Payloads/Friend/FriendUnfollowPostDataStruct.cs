/// <summary>
/// Stands for an empty unfollow result; an instance yields no pairs.
/// </summary>
public class FriendUnfollowPostDataStruct : IPayload
{
    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(FriendUnfollowPostDataStruct));
}
