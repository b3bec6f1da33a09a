/// <summary>
/// Carries a reinforcement result; with two items and both mission lists null it yields three
/// pairs: character, then "items[]" twice.
/// </summary>
public class CharacterReinforceDataStruct : IPayload
{
    public CharacterStruct? character;
    public ItemStruct[]? items;
    public uint[]? complete_master_mission_ids;
    public uint[]? complete_master_daily_mission_ids;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(CharacterReinforceDataStruct));
}
