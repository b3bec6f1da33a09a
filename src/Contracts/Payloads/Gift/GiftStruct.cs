public class GiftStruct : IPayload
{
    public uint id;

    /// <summary>32 bits here, unlike the player ids of the other records.</summary>
    public uint player_id;
    public int is_receive;

    /// <summary>A <see cref="Nemor.RewardType"/> value.</summary>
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
