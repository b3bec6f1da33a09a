/// <summary>
/// Outcome of a lottery draw: the items drawn, bonus reward ids, gem and crenn amounts, the price
/// record and completed missions. Free and charged gems are separate fields, so a total needs both.
/// </summary>
public class LotteryDrawDataStruct : IPayload
{
    public LotteryItemStruct[]? lottery_items;
    public uint[]? lottery_bonus_reward_ids;
    public bool is_send_gift;
    public bool is_ensured;
    public int ensured_rarity;
    public int item_amount;
    public uint free_gem;
    public uint charge_gem;
    public int crenn;
    public LotteryPriceStruct? lottery_price;
    public uint[]? complete_master_mission_ids;
    public uint[]? complete_master_weekly_mission_ids;
    public CharacterRewardStruct[]? character_rewards;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(LotteryDrawDataStruct));
}
