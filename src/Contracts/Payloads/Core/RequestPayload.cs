/// <summary>The base of every request record; it has no fields and yields no pairs.</summary>
public class RequestPayload : IPayload
{
    public virtual IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() => [];
}
