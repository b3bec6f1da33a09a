/// <summary>
/// Answers a VEK disarm; data is read when enumeration reaches it, after code and server_time have
/// been yielded.
/// </summary>
public class CharacterVEKDisarmPostSuccessResponsePayload : SuccessResponsePayload
{
    public CharacterVEKDisarmPostDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(CharacterVEKDisarmPostSuccessResponsePayload));
}
