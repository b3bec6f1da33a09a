/// <summary>
/// Lists followers' ids as texts; they must be parsed before comparison with numeric player ids.
/// </summary>
public class FriendFollowerGetDataStruct : IPayload
{
    public string[]? player_ids;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(FriendFollowerGetDataStruct));
}
