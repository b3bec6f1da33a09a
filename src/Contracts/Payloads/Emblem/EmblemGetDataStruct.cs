/// <summary>
/// Lists owned emblems as "emblems[]" pairs; null yields none.
/// </summary>
public class EmblemGetDataStruct : IPayload
{
    public EmblemStruct[]? emblems;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(EmblemGetDataStruct));
}
