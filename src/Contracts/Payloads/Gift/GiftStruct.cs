public class GiftStruct : IPayload
{
    public uint id;
    public uint player_id;
    public int is_receive;
    public int reward_type;
    public uint value;
    public int level;
    public int amount;
    public string? open_date;
    public string? expire_date;
    public string? received_date;
    public string? reason;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(GiftStruct));
}
