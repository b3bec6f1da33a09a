/// <summary>
/// Answers a character reinforcement; the completed mission ids sit inside data, not beside code
/// and server_time.
/// </summary>
public class CharacterReinforceSuccessResponsePayload : SuccessResponsePayload
{
    public CharacterReinforceDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(CharacterReinforceSuccessResponsePayload));
}
