/// <summary>
/// Confirms an update without returning the party, as it declares no data field.
/// </summary>
public class PartyUpdateSuccessResponsePayload : SuccessResponsePayload
{
    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(PartyUpdateSuccessResponsePayload));
}
