/// <summary>A record that no endpoint carries.</summary>
public class LotteryStruct : IPayload
{
    public uint origin_master_lottery_id;
    public uint current_master_lottery_id;
    public int cycle;
    /// <summary>
    /// Signed, as in LotteryDrawRequestPayload, whereas LotteryPriceStruct.step is unsigned;
    /// assigning one to the other needs a cast.
    /// </summary>
    public int step;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(LotteryStruct));
}
