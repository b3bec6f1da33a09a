/// <summary>
/// Couples a gear id with an amount, used for reinforcement materials and for updated stock.
/// </summary>
public class GearAmountStruct : IPayload
{
    public uint gear_id;
    public int amount;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(GearAmountStruct));
}
