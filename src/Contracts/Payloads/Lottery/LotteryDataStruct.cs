/// <summary>
/// Lists lottery ids and, in a separate array, the prices, which refer to a lottery through
/// lottery_id.
/// </summary>
public class LotteryDataStruct : IPayload
{
    public uint[]? lottery_ids;
    public LotteryPriceStruct[]? lottery_prices;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(LotteryDataStruct));
}
