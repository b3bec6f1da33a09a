/// <summary>
/// Chooses the current party by id alone; slot contents go through PartyUpdateRequestPayload.
/// </summary>
public class PartyCurrentRequestPayload : RequestPayload
{
    public uint party_id;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(PartyCurrentRequestPayload));
}
