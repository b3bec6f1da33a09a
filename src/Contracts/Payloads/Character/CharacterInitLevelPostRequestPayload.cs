/// <summary>
/// Asks to reset one character's level; character_id comes first, then one "gain_items[]" pair per
/// element, none for null.
/// </summary>
public class CharacterInitLevelPostRequestPayload : RequestPayload
{
    public uint character_id;
    public ItemAmountStruct[]? gain_items;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(CharacterInitLevelPostRequestPayload));
}
