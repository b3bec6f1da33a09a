/// <summary>
/// Answers a limit reset; renaming data would change its pair key, since keys come from the field
/// names.
/// </summary>
public class CharacterInitLimitPostSuccessResponsePayload : SuccessResponsePayload
{
    public CharacterInitLimitPostDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(CharacterInitLimitPostSuccessResponsePayload));
}
