public class DropStruct : IPayload
{
    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(DropStruct));
}
