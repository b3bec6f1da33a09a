/// <summary>
/// Tells whether gems were used, beside a total amount.
/// </summary>
public class UseGemStruct : IPayload
{
    public bool use;
    public uint total_amount;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(UseGemStruct));
}
