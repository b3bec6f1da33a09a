/// <summary>
/// Asks to sell VEKs, each entry pairing an id with an amount.
/// </summary>
public class VEKSellRequestPayload : RequestPayload
{
    public VEKAmountStruct[]? sell_vek_amounts;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(VEKSellRequestPayload));
}
