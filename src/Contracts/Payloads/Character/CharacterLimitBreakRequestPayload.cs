/// <summary>
/// Asks for a limit break of one character; character_id is sent even when left at 0.
/// </summary>
public class CharacterLimitBreakRequestPayload : RequestPayload
{
    public uint character_id;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(CharacterLimitBreakRequestPayload));
}
