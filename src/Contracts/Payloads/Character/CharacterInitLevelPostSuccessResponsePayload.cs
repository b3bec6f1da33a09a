/// <summary>
/// Answers a level reset; the envelope's code and server_time precede data because base pairs are
/// enumerated first.
/// </summary>
public class CharacterInitLevelPostSuccessResponsePayload : SuccessResponsePayload
{
    public CharacterInitLevelPostDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(CharacterInitLevelPostSuccessResponsePayload));
}
