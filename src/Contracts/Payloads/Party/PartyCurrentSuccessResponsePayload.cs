/// <summary>
/// Declares no data field; its override passes the base pairs and this type to PayloadPairs.After.
/// </summary>
public class PartyCurrentSuccessResponsePayload : SuccessResponsePayload
{
    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(PartyCurrentSuccessResponsePayload));
}
