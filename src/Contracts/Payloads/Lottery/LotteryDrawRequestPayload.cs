/// <summary>
/// Draw order naming the lottery, the price, the step and an item; no field is nullable, so
/// whatever does not apply is sent as 0.
/// </summary>
public class LotteryDrawRequestPayload : RequestPayload
{
    public uint master_lottery_id;
    public uint master_lottery_price_id;
    public int step;
    public uint master_item_id;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(LotteryDrawRequestPayload));
}
