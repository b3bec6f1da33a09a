/// <summary>A record that no endpoint carries.</summary>
public class DrawCountStruct : IPayload
{
    public uint master_lottery_id;
    public uint consume_type;
    public uint count_type;
    /// <summary>
    /// Signed here, as is daily_count, while LotteryPriceStruct declares both counters as uint;
    /// copying between the two needs a cast.
    /// </summary>
    public int count;
    public int daily_count;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(DrawCountStruct));
}
