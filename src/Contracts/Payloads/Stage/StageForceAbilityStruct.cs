/// <summary>
/// Counts force ability uses per master character, for QuestEndRequestPayload.
/// </summary>
public class StageForceAbilityStruct : IPayload
{
    public uint master_character_id;
    public int count;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(StageForceAbilityStruct));
}
