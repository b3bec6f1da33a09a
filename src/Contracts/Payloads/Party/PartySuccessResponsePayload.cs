/// <summary>
/// Envelope for the party arrays; an update answers with PartyUpdateSuccessResponsePayload, which
/// has no data.
/// </summary>
public class PartySuccessResponsePayload : SuccessResponsePayload
{
    public PartyDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(PartySuccessResponsePayload));
}
