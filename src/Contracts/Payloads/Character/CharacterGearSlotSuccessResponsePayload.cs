/// <summary>
/// Answers a gear slot change; the slots stay nested in data and are not flattened into these
/// pairs.
/// </summary>
public class CharacterGearSlotSuccessResponsePayload : SuccessResponsePayload
{
    public CharacterGearSlotPostDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(CharacterGearSlotSuccessResponsePayload));
}
