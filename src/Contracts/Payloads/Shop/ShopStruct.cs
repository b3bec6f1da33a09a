/// <summary>
/// Records one player's purchases of one shop item, overall and daily.
/// </summary>
public class ShopStruct : IPayload
{
    public ulong player_id;
    public uint master_shop_item_id;
    public int count;
    public int daily_count;
    /// <summary>
    /// Kept as text, without parsing here.
    /// </summary>
    public string? last_buy_date;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(ShopStruct));
}
