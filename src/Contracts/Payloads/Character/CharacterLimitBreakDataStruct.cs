/// <summary>
/// Carries a limit break result; character and item give a pair even when null, the mission ids one
/// per element.
/// </summary>
public class CharacterLimitBreakDataStruct : IPayload
{
    public CharacterStruct? character;
    public ItemStruct? item;
    public uint[]? complete_master_mission_ids;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(CharacterLimitBreakDataStruct));
}
