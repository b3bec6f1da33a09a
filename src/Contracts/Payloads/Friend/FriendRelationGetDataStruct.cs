/// <summary>
/// Groups three id lists in one answer. Pairs run friends, follows, followers; a null list is
/// skipped without leaving a gap or marker.
/// </summary>
public class FriendRelationGetDataStruct : IPayload
{
    public string[]? friend_player_ids;

    /// <summary>Player ids as decimal texts.</summary>
    public string[]? follow_player_ids;
    public string[]? follower_player_ids;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(FriendRelationGetDataStruct));
}
