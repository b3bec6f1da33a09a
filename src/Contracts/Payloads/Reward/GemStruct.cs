/// <summary>
/// Splits a gem balance into total, charge and free counts.
/// </summary>
public class GemStruct : IPayload
{
    public int total;
    public int charge;
    public int free;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(GemStruct));
}
