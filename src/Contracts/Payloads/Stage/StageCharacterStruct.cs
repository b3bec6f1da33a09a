/// <summary>
/// Sums up one character's stage run, as sent in QuestEndRequestPayload.characters.
/// </summary>
public class StageCharacterStruct : IPayload
{
    public uint character_id;
    public int hp;
    public int damage;
    public int taken_damage;
    public int enemy_down;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(StageCharacterStruct));
}
