/// <summary>
/// Smaller counterpart of HomeDataStruct: announcements and unread_count appear in both,
/// unreceived_count only here.
/// </summary>
public class HomeCountGetDataStruct : IPayload
{
    public AnnouncementStruct[]? announcements;
    public int unread_count;
    public int unreceived_count;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(HomeCountGetDataStruct));
}
