/// <summary>
/// Pairs a reward's master id with the amount of it.
/// </summary>
public class RewardAmountStruct : IPayload
{
    public uint master_reward_id;
    public int amount;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(RewardAmountStruct));
}
