/// <summary>
/// Pairs a character's state before and after with duplicate compensation; having no arrays, it
/// yields four pairs, null records included.
/// </summary>
public class CharacterPartyInStruct : IPayload
{
    public CharacterStruct? before;
    public CharacterStruct? after;
    public int tips;
    public DupulicateRewardStruct? duplicate_reward;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(CharacterPartyInStruct));
}
