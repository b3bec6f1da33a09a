/// <summary>
/// Lists friends' ids as texts under the repeated key "player_ids[]".
/// </summary>
public class FriendGetDataStruct : IPayload
{
    public string[]? player_ids;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(FriendGetDataStruct));
}
