/// <summary>
/// Answers a limit break; a consumer must open data itself, as enumeration does not descend into
/// nested records.
/// </summary>
public class CharacterLimitBreakSuccessResponsePayload : SuccessResponsePayload
{
    public CharacterLimitBreakDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(CharacterLimitBreakSuccessResponsePayload));
}
