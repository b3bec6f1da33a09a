/// <summary>
/// Asks to remove one follower; the key is follower_player_id, distinct from follow_player_id in
/// the follow request.
/// </summary>
public class FriendFollowerDeletePostRequestPayload : RequestPayload
{
    public ulong follower_player_id;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(FriendFollowerDeletePostRequestPayload));
}
