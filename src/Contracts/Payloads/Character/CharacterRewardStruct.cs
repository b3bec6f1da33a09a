/// <summary>
/// Describes a character reward with duplicate compensation; it yields three pairs, with null for
/// an unset record.
/// </summary>
public class CharacterRewardStruct : IPayload
{
    public CharacterStruct? character;
    public int tips;
    public RewardAmountStruct? duplicate_reward;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(CharacterRewardStruct));
}
