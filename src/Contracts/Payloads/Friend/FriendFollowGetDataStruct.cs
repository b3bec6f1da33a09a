/// <summary>
/// Lists followed players with a count; the ids are texts here, though the follow request sends a
/// ulong.
/// </summary>
public class FriendFollowGetDataStruct : IPayload
{
    public string[]? player_ids;
    public int follow_count;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(FriendFollowGetDataStruct));
}
