/// <summary>
/// Answers with character data; the type passed to After must be this class, or data is left out.
/// </summary>
public class CharacterSuccessResponsePayload : SuccessResponsePayload
{
    public CharacterDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(CharacterSuccessResponsePayload));
}
