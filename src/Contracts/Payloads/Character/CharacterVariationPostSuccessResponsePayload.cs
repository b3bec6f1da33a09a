/// <summary>
/// Answers a dress change; the override chains through the base so that code and server_time are
/// kept.
/// </summary>
public class CharacterVariationPostSuccessResponsePayload : SuccessResponsePayload
{
    public CharacterVariationPostDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(CharacterVariationPostSuccessResponsePayload));
}
