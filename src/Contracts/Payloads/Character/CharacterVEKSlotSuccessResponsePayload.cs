/// <summary>
/// Answers a VEK slot change; data follows the envelope pairs and is yielded as one object or null.
/// </summary>
public class CharacterVEKSlotSuccessResponsePayload : SuccessResponsePayload
{
    public CharacterVEKSlotPostDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(CharacterVEKSlotSuccessResponsePayload));
}
