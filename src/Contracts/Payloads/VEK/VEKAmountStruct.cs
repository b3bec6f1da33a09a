/// <summary>
/// Pairs an owned VEK's id with an amount of it.
/// </summary>
public class VEKAmountStruct : IPayload
{
    public uint vek_id;
    public int amount;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(VEKAmountStruct));
}
