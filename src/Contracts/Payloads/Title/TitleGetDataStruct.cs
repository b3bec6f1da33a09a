/// <summary>
/// Wraps the title list that TitleGetSuccessResponsePayload carries as data.
/// </summary>
public class TitleGetDataStruct : IPayload
{
    public TitleStruct[]? titles;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(TitleGetDataStruct));
}
