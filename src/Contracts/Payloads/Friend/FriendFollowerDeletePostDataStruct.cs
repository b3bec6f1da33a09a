/// <summary>
/// Stands for an empty data object; with no fields, enumeration yields nothing.
/// </summary>
public class FriendFollowerDeletePostDataStruct : IPayload
{
    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(FriendFollowerDeletePostDataStruct));
}
