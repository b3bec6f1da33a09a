/// <summary>
/// Asks to disarm characters of gear by id; two ids yield two "character_ids[]" pairs, in array
/// order.
/// </summary>
public class CharacterGearDisarmPostRequestPayload : RequestPayload
{
    public uint[]? character_ids;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(CharacterGearDisarmPostRequestPayload));
}
