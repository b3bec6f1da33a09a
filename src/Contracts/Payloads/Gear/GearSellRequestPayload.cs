/// <summary>
/// Sale order for gear: an array of gear amounts, sent along with the pairs RequestPayload
/// contributes.
/// </summary>
public class GearSellRequestPayload : RequestPayload
{
    public GearAmountStruct[]? sell_gear_amounts;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(GearSellRequestPayload));
}
