/// <summary>
/// One drawn item, given by master ids alone, so its name and rarity must be looked up elsewhere.
/// </summary>
public class LotteryItemStruct : IPayload
{
    public uint master_lottery_item_group_id;
    public uint master_lottery_item_id;
    public bool is_new;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(LotteryItemStruct));
}
