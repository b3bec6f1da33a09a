/// <summary>
/// Answers a relation request; the three lists arrive together in data, so one null check covers
/// them.
/// </summary>
public class FriendRelationGetSuccessResponsePayload : SuccessResponsePayload
{
    public FriendRelationGetDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(FriendRelationGetSuccessResponsePayload));
}
