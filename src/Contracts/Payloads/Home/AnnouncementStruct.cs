/// <summary>
/// One announcement as id, update count and popup flag; it carries no text of its own.
/// </summary>
public class AnnouncementStruct : IPayload
{
    public uint id;
    public int update_count;
    public bool is_force_popup;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(AnnouncementStruct));
}
