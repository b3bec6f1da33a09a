/// <summary>
/// Asks to follow one player; follow_player_id is a 64-bit number and is yielded boxed, not as
/// text.
/// </summary>
public class FriendFollowPostRequestPayload : RequestPayload
{
    public ulong follow_player_id;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(FriendFollowPostRequestPayload));
}
