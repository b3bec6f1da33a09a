/// <summary>
/// Answers a gear disarm; pairs run code, server_time, data, and a null data still gives its pair.
/// </summary>
public class CharacterGearDisarmPostSuccessResponsePayload : SuccessResponsePayload
{
    public CharacterGearDisarmPostDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(CharacterGearDisarmPostSuccessResponsePayload));
}
