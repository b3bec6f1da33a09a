/// <summary>
/// One banner with its image path, priority and display window; both times are text and need
/// parsing before they compare as dates.
/// </summary>
public class BannerStruct : IPayload
{
    public uint id;
    public string? image_path;
    public int type;
    public string? value;
    public int priority;
    public string? opened_at;
    public string? closed_at;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(BannerStruct));
}
