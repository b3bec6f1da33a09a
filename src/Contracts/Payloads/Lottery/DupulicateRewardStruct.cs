/// <summary>The reward for a duplicate character; the class name is the one the server's records use.</summary>
public class DupulicateRewardStruct : IPayload
{
    public uint master_reward_id;
    public int amount;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(DupulicateRewardStruct));
}
