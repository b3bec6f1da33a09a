/// <summary>
/// Holds the gift list; a null array means unset, which differs from an empty one.
/// </summary>
public class GiftGetDataStruct : IPayload
{
    public GiftStruct[]? gifts;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(GiftGetDataStruct));
}
