/// <summary>A record without fields that no endpoint carries.</summary>
public class DropStruct : IPayload
{
    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(DropStruct));
}
