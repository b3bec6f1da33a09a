/// <summary>
/// Asks to reinforce one character with items; each "items[]" value is the item record itself, not
/// its id and amount.
/// </summary>
public class CharacterReinforceRequestPayload : RequestPayload
{
    public uint character_id;
    public CharacterReinforceItemStruct[]? items;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(CharacterReinforceRequestPayload));
}
