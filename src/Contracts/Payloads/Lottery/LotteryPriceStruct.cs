/// <summary>
/// One price of a lottery with its counters; id names the price itself and lottery_id the lottery
/// it belongs to.
/// </summary>
public class LotteryPriceStruct : IPayload
{
    public uint id;
    public uint lottery_id;
    public bool is_active;
    public uint count;
    public uint daily_count;
    public uint step;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(LotteryPriceStruct));
}
