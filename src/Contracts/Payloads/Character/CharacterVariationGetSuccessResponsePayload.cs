/// <summary>
/// Answers a dress list request; an unset data yields a null value, unlike an unset array, which is
/// skipped.
/// </summary>
public class CharacterVariationGetSuccessResponsePayload : SuccessResponsePayload
{
    public CharacterVariationGetDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(CharacterVariationGetSuccessResponsePayload));
}
